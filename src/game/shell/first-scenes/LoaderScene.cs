using Glyphora.Core;
using Helpers.RemoteSettingsWrapper;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.StandardMenus.Shared;

namespace Glyphora;

/// <summary>Three beads bounce on white while the services start.</summary>
internal static class LoaderScene
{
    private const float Seconds = 0.25f;

    public static void Build(SceneObject stage)
    {
        stage.SetCamera(Color.White);
        ScenarioStages.GatherInBackground();
        AssetBundleContainer.Instance.OpenInBackground(AssetBundleType.Letters);
        if (Scenes.FindFirst<RemoteSettingsController>() is null)
            stage.Child("RemoteSettings").With<RemoteSettingsController>().With<DontDestroyOnLoad>();

        stage.ColouringSettings();
        var benchmark = stage.Child("PaintingBenchmark").Inactive().With<PaintingPerformanceTest>(Measure);

        var appear = new ClipBuilder("appear", Seconds).Stretch((0, 0.1f), (Seconds, 1, Ease.OutBack)).Build();
        var beads = stage.Child("Loader")
            .With<ClipPlayer>(player => (player.Clips, player.DefaultClip, player.PlayAtStart) = ([appear], appear, true))
            .With<LoadScene>(loader => (loader.lastWork, loader.workAhead) = (benchmark, LogoScene.PrepareLetters));
        Color[] colours = [Palette.Red, Palette.Yellow, Palette.Blue];
        foreach (var (index, colour) in colours.Index())
        {
            beads.Child("bead").At((index - 1) * 220, 0).Bobbing(50, period: 0.6f)
                .WithMesh(Artwork.MeshOf("first-scenes/bead"), new Material(Material.Default) { Color = colour });
        }
    }

    /// <summary>
    /// It blocks the loader's last frame, so it measures a quarter of the stroke against a quarter of the time, and a
    /// quarter of the bake, whose budget is per pixel; the factors mean what they would at full length. Where they matter,
    /// on a slow device, a run still takes many milliseconds, so the whole-millisecond timing stays close.
    /// </summary>
    private static void Measure(PaintingPerformanceTest test)
    {
        (test.TestOncePerInstall, test.levelLoad) = (true, GameScenes.Logo);
        (test.PaintingDrawLength, test.PaintingTargetTime, test.PaintingRepeats) = (0.25f, 0.005f, 3);
        test.BakingSize = new(128, 128);
    }
}
