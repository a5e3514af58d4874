/*
 * Counts the finished game, then leads to the next scene by one of two ways. If the rating prompt
 * opens, its Closed event starts the NextSceneLoad routine; otherwise the routine starts at once.
 * The routine fades out, waits, requests interstitials and loads.
 */
using System.Collections;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine.Routine;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Glyphora;

/// <summary>Ends the platform game: rating prompt, fade, interstitial, next scene.</summary>
public sealed class LoadMiniGameResolver : DataAsset
{
    private const float FadeSeconds = 1.3f;

    public static LoadMiniGameResolver Instance =>
        GameInstance.Current.Get<Made>().Instance ??= new();

    public void LoadNextScene()
    {
        RateAppEngine.IncrementGameFinished();
        if (RateAppEngine.TryShow())
            RateAppEngine.Closed += OnRateClosed;
        else
            RoutineHelper.StartRoutine(NextSceneLoad());
    }

    private static void OnRateClosed()
    {
        // Unsubscribes first, so that a later closing of the prompt doesn't load a scene again.
        RateAppEngine.Closed -= OnRateClosed;
        RoutineHelper.StartRoutine(NextSceneLoad());
    }

    private static IEnumerator NextSceneLoad()
    {
        // The target and the ending scene are both read before the wait, since the active scene
        // can change during it.
        var next = LetterProgress.IsOneGame ? GameScenes.StartScreen : GameScenes.Boxes;
        var ending = Scenes.Active;
        VrnScreenFaderController.Run(VornAppFadingMode.Out, FadeSeconds);
        yield return Wait.Seconds(1);

        // The home button may have left the game meanwhile.
        if (Scenes.Active != ending)
            yield break;

        // One request for each match, so two matches make two requests.
        for (var matches = ZuliAdSettings.MatchesOfActiveScene(); matches > 0; matches--)
            ZuliAdSettings.RequestInterstitial();

        Scenes.Load(next);
    }

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public LoadMiniGameResolver? Instance;
    }
}
