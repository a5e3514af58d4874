/*
 * Joins one set of remote settings with the stored counters and decides whether the rate menu may
 * show. CanShowRateApp asks Obstacle first, then IsDueFirst until the first show has been allowed,
 * and IsDueAgain from then on. Each road ends in Refuse, which only logs, or in Allow, which also
 * resets the game count that led to the yes. ShowedCount is only read here, so allowing a show
 * does not raise it.
 */
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.StandardMenus.RateApp.DTO.Remotes;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>One version of the remote settings with the stored counters, and the decision whether to ask for a rating.</summary>
public sealed class RateAppSettings : IReadOnlySettings
{
    /// <summary>Fewer stars count as unhappy.</summary>
    public const int MinPositiveStarsCount = 4;
    /// <summary>
    /// Read by SystemRateUsState, which on an iPhone turns to the store page once this many system
    /// prompts were opened.
    /// </summary>
    public const int MaxSystemRateUsShows = 3;

    private static readonly ILog Log = LogFactory.CreateFor<RateAppSettings>();

    private readonly RateAppRemoteSettings remote;
    private readonly RateAppPreferences preferences;

    public RateAppSettings(RateAppRemoteSettings remote, RateAppPreferences preferences)
    {
        (this.remote, this.preferences) = (remote, preferences);
        Print();
    }

    public bool ShouldUseParental => remote.Settings.Parental;

    public bool ShouldUseShareMenu => remote.Settings.SharingMenuLink;

    public bool ShouldUseContactUsMenu => remote.Settings.ContactUs;

    public string ParentalMenuDesign => remote.MenuType.Parental;

    public string RateUsMenuDesign => remote.MenuType.RateUs;

    public string ShareMenuDesign => remote.MenuType.SharingMenuLink;

    public string ContactUsMenuDesign => remote.MenuType.ContactUs;

    public int ShowedCount => preferences.ShowedCount;

    public int GameFinishedCount => preferences.GameFinishedCount;

    public int GameNotFinishedCount => preferences.GameNotFinishedCount;

    /// <summary>Whether it is time to ask. A yes uses up the games that led to it, so read it once.</summary>
    public bool CanShowRateApp =>
        Obstacle() is { } obstacle ? Refuse(obstacle) : preferences.IsFirstShowed ? IsDueAgain() : IsDueFirst();

    public string ToExtendedSettings() => ToString();

    public void Print() => Log.Debug(ToString);

    public override string ToString() => $"{remote}\n{preferences}";

    private static bool Refuse(string reason)
    {
        Log.Debug("Will not show Rate App because {0}", reason);
        return false;
    }

    /// <summary>
    /// The reason is already finished text when it arrives, so the log shows the count as it was
    /// before useUp resets it.
    /// </summary>
    private static bool Allow(string reason, Action useUp)
    {
        Log.Debug("Will show Rate App because {0}", reason);
        useUp();
        return true;
    }

    /// <summary>
    /// Null means that nothing stands in the way. These checks come before any game count is looked
    /// at, so a refusal here uses up no games.
    /// </summary>
    private string? Obstacle()
    {
        if (WebRequest.Reachability == NetworkReachability.NotReachable)
            return $"of Internet ({WebRequest.Reachability})";
        if (preferences.IsRated)
            return "app is already rated";
        if (remote.Settings.Shutdown)
            return "it is shutdown by remotes";

        var most = remote.Periodicity.MaxCount;
        // With MaxCount 5, a ShowedCount of 4 passes and 5 is refused.
        return ShowedCount >= most ? $"ShowedCount is {ShowedCount} and MaxCount is {most}" : null;
    }

    private bool IsDueFirst()
    {
        var reason = $"First is {remote.Periodicity.First} and GameFinishedCount is {GameFinishedCount}";
        // With First at 2, one finished game is refused and the second allows the show. Unfinished
        // games play no part yet.
        if (GameFinishedCount < remote.Periodicity.First)
            return Refuse(reason);

        // Set when the show is allowed, not when the menu appears; later reads go to IsDueAgain.
        preferences.MarkAsFirstShowed();
        return Allow(reason, preferences.ResetGameFinishedCount);
    }

    private bool IsDueAgain()
    {
        var (played, toPlay) = (GameFinishedCount, remote.Periodicity.FinishedGame);
        var (left, toLeave) = (GameNotFinishedCount, remote.Periodicity.NotFinishedGame);
        // Finished games are checked first, and only the count that decided is reset. With limits
        // 3 and 5 and counts 3 and 5, this yes clears the finished games; the next read finds 0
        // and 5, and is allowed by the unfinished ones.
        if (played >= toPlay)
            return Allow($"FinishedGame is {toPlay} and GameFinishedCount is {played}", preferences.ResetGameFinishedCount);
        if (left >= toLeave)
            return Allow(
                $"NotFinishedGame is {toLeave} and GameNotFinishedCount is {left}", preferences.ResetGameNotFinishedCount);

        return Refuse($"not enough games were played ({played} out of {toPlay}) or attempted ({left} out of {toLeave})");
    }
}
