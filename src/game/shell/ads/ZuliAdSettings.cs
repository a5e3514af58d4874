namespace Glyphora;

/// <summary>When the game keeps room for a banner, and after which games it asks for an interstitial.</summary>
public static class ZuliAdSettings
{
    public static bool ShowAdInEnterLetter { get; private set; }

    /// <summary>Parts of scene names, divided by commas; null until the remote settings have been read.</summary>
    public static string? GameForInterstitial { get; private set; }

    public static bool ShowInterstitialAfterEveryGame { get; private set; }

    /// <summary>Whether layouts must leave room for a banner.</summary>
    public static bool BannerEnable { get; private set; }

    /// <summary>How many entries of the interstitial list the active scene's name contains.</summary>
    public static int MatchesOfActiveScene() => GameForInterstitial?.Split(',').Count(Scenes.Active.Name.Contains) ?? 0;

    /// <summary>One is shown only if it is loaded and the service's own switches allow it.</summary>
    public static void RequestInterstitial() => EngineLog.Info("An interstitial was asked for.");
}
