using Glyphora.Common;
using Glyphora.UI;
using KTools.Scripts.Services;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.LegacyInput;

namespace Glyphora.MainScreen;

/// <summary>
/// The scene in which the child chooses a letter and a game. Its designs share the camera and the corner buttons.
/// </summary>
public static class StartScreen
{
    public const string SettingsButtonName = "SettingsButton";

    private const float ButtonPitch = 236;

    /// <summary>A view covers the screen, or it is being left.</summary>
    public static bool IsBusy =>
        GameIconsScript.GameChoosed || (AppState.instance.uiViewMode & ~VornAppUIViewMode.FadingView) != 0;

    public static void Build(SceneObject stage)
    {
        var screen = stage.SetStage(LevelType.MainScreen);
        var musicPlace = AddCornerButtons(screen.Hud);

        // Each design is built inactive, and one state of the graph shows it.
        var map = LetterMap.Build(stage, screen);
        var carousel = CarouselScreen.Build(stage, screen);
        var start = stage.Child("StartScreen");

        // A map built again for a window of another shape shows the same scene at once: a fade would flash at every pause
        // of a corner being dragged.
        if (!MapRefit.IsRefitting)
            start.With<KTFadeStarter>(fade => fade.FadeTime = 0.5f);

        start.With<StartScreenAnalyticsHandler>()
            .With<InitChooseModeMenu>()
            .WithGraph("Design", graph =>
            {
                var isMap = graph.Var<bool>("StartScreenModeNew");
                graph.State("Choose")
                    .Do(new SetBoolFromPrefs { prefsParam = "StartScreenModeNew", storeBool = isMap })
                    .Do(Act.If(() => isMap.Value || !Prefs.HasKey("StartScreenModeNew"), "map", "carousel"))
                    .On("map", "Map").On("carousel", "Carousel");
                graph.State("Map").Do(map.Show);

                // Below the settings button, the music button would lie on the ride's roof.
                graph.State("Carousel").Do(carousel.Show).Do(() => { musicPlace.At(-ButtonPitch, 0); });
            });
    }

    /// <summary>Both stand on the right, clear of the promotion slots. Gives the place of the music button.</summary>
    private static SceneObject AddCornerButtons(SceneObject hud)
    {
        var settings = hud.CornerButton<SettingsButtonController>(SettingsButtonName, isLeft: false, "hud/settings");
        settings.settingsViewTemplate = SettingsView.Create();
        var musicPlace = hud.Child("MusicPlace").At(0, -ButtonPitch);
        AddStop(settings.SceneObject);
        AddStop(musicPlace.MusicButton(isLeft: false).SceneObject);
        return musicPlace;

        static void AddStop(SceneObject button) => button.With<InputMTButton>().WithFocusRing("map/parts/round-ring");
    }
}
