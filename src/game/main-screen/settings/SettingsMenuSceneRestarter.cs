using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

/// <summary>Loads the scene again when the settings close on another language than they opened in.</summary>
public sealed class SettingsMenuSceneRestarter : Behaviour
{
    private AppState appState = null!;
    private VornAppUILang startLang;

    protected override void OnCreate() => (appState, startLang) = (AppState.instance, AppState.instance.currentLang);

    protected override void OnDestroy()
    {
        if (appState.currentLang == startLang)
            return;

        // While it fades, the screen still shows the old alphabet: nothing may be started from it.
        GameIconsScript.GameChoosed = true;
        KTFader.FadeInAndLoadLevel(1, Color.White, Scenes.Active.Name);
    }
}
