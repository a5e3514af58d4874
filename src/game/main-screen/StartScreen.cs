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

    /// <summary>A view covers the screen, or it is being left.</summary>
    public static bool IsBusy =>
        GameIconsScript.GameChoosed || (AppState.instance.uiViewMode & ~VornAppUIViewMode.FadingView) != 0;

    public static void Build(SceneObject stage)
    {
        var screen = stage.SetStage(LevelType.MainScreen);
        AddCornerButtons(screen.Hud);

        // Each design is built inactive, and one state of the graph shows it.
        var map = LetterMap.Build(stage, screen);
        var carousel = CarouselScreen.Build(stage, screen);
        stage.Child("StartScreen")
            .With<KTFadeStarter>(fade => fade.FadeTime = 0.5f)
            .With<StartScreenAnalyticsHandler>()
            .With<InitChooseModeMenu>()
            .WithGraph("Design", graph =>
            {
                var isMap = graph.Var<bool>("StartScreenModeNew");
                graph.State("Choose")
                    .Do(new SetBoolFromPrefs { prefsParam = "StartScreenModeNew", storeBool = isMap })
                    .Do(Act.If(() => isMap.Value || !Prefs.HasKey("StartScreenModeNew"), "map", "carousel"))
                    .On("map", "Map").On("carousel", "Carousel");
                graph.State("Map").Do(map.Show);
                graph.State("Carousel").Do(carousel.Show);
            });
    }

    /// <summary>Both stand on the right, which leaves the left edge to the promotion slots.</summary>
    private static void AddCornerButtons(SceneObject hud)
    {
        var settings = hud.CornerButton<SettingsButtonController>(SettingsButtonName, isLeft: false, "hud/settings");
        settings.settingsViewTemplate = SettingsView.Create();
        var music = hud.Child("SecondRow").At(0, -236).MusicButton(isLeft: false);
        AddStop(settings.SceneObject);
        AddStop(music.SceneObject);

        static void AddStop(SceneObject button) => button.With<InputMTButton>().WithFocusRing("map/parts/round-ring");
    }
}
