using Glyphora.Core;
using Larko.CrossPromotion;
using Packages.Glyphora.Scripts.Services.LogoEventSender;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Scenario;

namespace Glyphora;

/// <summary>Under a rainbow, the letters of the game's name spring out of the grass one by one, and cheer.</summary>
internal static class LogoScene
{
    private const string Title = "GLYPHORA";
    private const float Pitch = 244;

    public static void Build(SceneObject stage)
    {
        stage.SetCamera();
        stage.Meadow(horizon: -150);
        stage.Child("Fader").With<SceneFader>();
        stage.Child("LateServices").With<RunPromoLoader>(out var promotions)
            .With<BehaviourServicesInstaller>(services => services.promoLoader = promotions);
        AddMusic(stage);

        var logo = stage.Child("Logo").Scaled(Math.Clamp(ScreenView.HalfWidth / 1110, 0.9f, 1.3f));
        var rainbow = logo.Art("first-scenes/rainbow").At(0, -200, Scenery.HillsDepth + 50);
        var rise = new ClipBuilder("rise", 0.8f).Stretch((0, 0.3f), (0.8f, 1, Ease.OutBack)).Build();
        rainbow.With<ClipPlayer>(player => (player.Clips, player.DefaultClip, player.PlayAtStart) = ([rise], rise, true));

        var cast = Title.Select((letter, index) => ($"{letter}", (EngineObject)Hero(logo, letter, index))).ToArray();
        logo.WithScript(out var script, "Logo", cast)
            .With<BoxCollider>(box => box.Size = new(10000, 5000, 1))
            .With<LogoEventSender>()
            .With<LogoTap>(tap =>
            {
                tap.logoScenario = script;
                (tap.analyticsLevelIndex, tap.defaultStartScrnLevelIndex) = (GameScenes.Privacy, GameScenes.AgeGate);
            });
    }

    /// <summary>
    /// Opens the letters and unpacks the title's a step at a time, as far as the loader's waits go, so that the logo's first
    /// frame has that much less to unpack.
    /// </summary>
    public static IEnumerable<int> PrepareLetters()
    {
        var bundles = AssetBundleContainer.Instance;
        foreach (var step in bundles.OpenAhead(AssetBundleType.Letters))
            yield return step;

        foreach (var letter in Title)
        {
            foreach (var step in bundles.LetterBundle?.Prepare($"{letter}") ?? [])
                yield return step;
        }
    }

    /// <summary>The row bends like the top of a hill.</summary>
    private static SceneObject Hero(SceneObject logo, char letter, int index)
    {
        var place = index - (Title.Length - 1) / 2f;
        var ground = new Vector3(place * Pitch, -290 - 5 * place * place, 100 + 20 * index);
        return LetterShow.Stand(logo, $"{letter}", ground, 0.31f, "POYAVLENIYE", "DAVAY-DAVAY").Turned(-1.5f * place).Inactive();
    }

    /// <summary>It is silent until a music button applies the stored volume.</summary>
    private static void AddMusic(SceneObject stage)
    {
        if (BackMusic.Instance is not null)
            return;

        var theme = Resources.Load<AudioClip>("Sounds/Music/Theme");
        stage.Child(BackMusic.ObjectName)
            .With<AudioSource>(source => (source.Clip, source.Loop, source.Volume) = (theme, true, 0))
            .With<BackMusic>()
            .With<DontDestroyOnLoad>();
    }
}
