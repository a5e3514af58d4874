/*
 * Makes the start screen known to the game before it is opened. The scene's builder is handed over
 * as a method, and does not run here.
 */
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Localization.Scripts;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets.UIView;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Glyphora.MainScreen;

/// <summary>Registers the start screen, and the components that its bundled view is made of.</summary>
public static class MainScreenModule
{
    public static void Register()
    {
        GameScenes.Register(GameScenes.StartScreen, StartScreen.Build);

        // The list goes by type, so a component class newly used in the bundled view belongs here
        // too.
        BundleTypes.Allow<AsianLanguagesText>();
        BundleTypes.Allow<ButtonSelectReaction>();
        BundleTypes.Allow<CameraFit>();
        BundleTypes.Allow<ChosenOnTelevision>();
        BundleTypes.Allow<CloseUIView>();
        BundleTypes.Allow<EnableObjectByShortLanguageName>();
        BundleTypes.Allow<InputMTButton>();
        BundleTypes.Allow<InputMTMenu>();
        BundleTypes.Allow<LettersGameModeButton>();
        BundleTypes.Allow<LocalizedLabel>();
        BundleTypes.Allow<RoundRectMesh>();
    }
}
