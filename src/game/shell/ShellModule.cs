using GAME.Scripts.LogoScene;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora;

/// <summary>What the screens share, and the scenes that come before the start screen.</summary>
public static class ShellModule
{
    public static void Register()
    {
        GameScenes.Register(GameScenes.Loader, LoaderScene.Build);
        GameScenes.Register(GameScenes.Logo, LogoScene.Build);
        GameScenes.Register(GameScenes.Privacy, PrivacyScene.Build);
        GameScenes.Register(GameScenes.AgeGate, AgeGateScene.Build);
        Application.BeforeFirstScene += EngineAnalyticsDisabler.OnRuntimeMethodBeforeSceneLoad;
        GameGlobals.Register();
        Scenery.AllowInBundles();
        BundleTypes.Allow<AppUiViewInit>();
        BundleTypes.Allow<Broadcast_FSM_Event_OnDestroy>();
        BundleTypes.Allow<CustomAnalytics.ChooseModeMenu.ChooseModeMenuAnalytics>();

        // A letter is coloured in each language on its own, as it is counted, though one drawing may serve several.
        ContourDrawable.KeptFor = () => AppState.instance.currentLangStr;
    }
}
