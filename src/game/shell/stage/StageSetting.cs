using Glyphora.UI;
using Quil.ToolKit.AdaptiveContainer;
using Quil.ToolKit.Configurations;
using static Glyphora.PlayGameAnalytics;

namespace Glyphora;

/// <summary>Sets the common stage of a screen. Call one of these first in a scene's build method.</summary>
public static class StageSetting
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Dictionary<LevelType, GameType> Games = new()
    {
        [LevelType.BubbleGame] = GameType.Bubble,
        [LevelType.PlatformGame] = GameType.Platforms,
        [LevelType.BoxesGame] = GameType.Boxes,
        [LevelType.HideAndSeekGame] = GameType.HideAndSeek,
        [LevelType.SwimCatchGame] = GameType.SwimAndCatch,
    };

    extension(SceneObject stage)
    {
        /// <summary>Only the main camera, with its listener, view container and place for buttons.</summary>
        public ScreenStage SetCamera(Color? background = null)
        {
            var eye = stage.Child("Main Camera").Tagged(Camera.MainTag).At(0, 0, ScreenStage.CameraDepth)
                .With<Camera>(out var camera)
                .With<AudioListener>();
            camera.OrthographicSize = ScreenView.StandardHalfHeight;
            camera.FarClip = ScreenStage.FarthestDepth - ScreenStage.CameraDepth;
            camera.BackgroundColor = background ?? Scenery.Horizon;
            eye.Child(AppConfig.UIContainerName).At(0, 0, 10).With<AdaptiveUIContainer>();
            return new(camera, eye.Child("HUD").At(0, 0, ScreenStage.HudDepth - ScreenStage.CameraDepth).With<ZoomProof>());
        }

        /// <summary>The camera, the fade in and the back key; for a game also its home button, report and banner.</summary>
        public ScreenStage SetStage(LevelType level, Color? background = null)
        {
            var screen = stage.SetCamera(background);
            var shell = stage.Child("Shell").With<OnLevelLoad>(load => load.levelType = level).With<EscButtonHandle>();
            if (!Games.TryGetValue(level, out var game))
                return screen;

            var home = screen.Hud.CornerButton<HomeButtonController>(HomeButtonController.ObjectName, isLeft: true, "hud/home");
            home.AnalyticsHandler = shell.Add<PlayGameAnalytics>(report => report.mytype = game);

            // Asking for a banner makes every layout leave room for it, so ask only when one can come.
            if (ZuliAdSettings.BannerEnable && level != LevelType.PlatformGame)
                shell.With<ShowBanner>();

            return screen;
        }

        /// <summary>A clear sheet over the view for the dark and the covering fades of <see cref="FadeEvent"/>.</summary>
        public SceneObject FadeOverlay(Color color, float depth)
        {
            var material = new Material(BuiltInShaders.VertexColor) { Color = color with { A = 0 } };
            var sheet = stage.Child("FadeOverlay").At(0, 0, depth).WithMesh(Scenery.Gradient(Color.White, Color.White), material)
                .CoveringScreen(1, 1, keepsShape: false);
            var renderer = sheet.Require<MeshRenderer>();
            renderer.Enabled = false;
            return sheet.With<FadeController>(fader => fader.currentFader = renderer);
        }
    }

    private sealed class State
    {

    }
}
