using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.Analytics.Common;

/// <summary>Long-lived facts about the user: launches, minutes played, age and country. Waking counts a launch.</summary>
public sealed class VrkSomeAnalytics : GlobalSingletonBehaviour<VrkSomeAnalytics>
{
    private static State Game => GameInstance.Current.Get<State>();

    public const long TicksToMinutes = TimeSpan.TicksPerMinute;
    public const string KeyCurrentGameLaunchCount = "CurrentGameLaunchCount";
    public const string KeyTimeFirstLaunchInMinutes = "TimeFristLaunchInMinutes";
    public const string KeyTotalGameTimeInMinutes = "TotalGameTimeInMinutes";
    public const string KeyUserBirthYear = "UserBirthYear";

    // Null while the game is paused, when the stored total is complete.
    private long? timeSessionsStart;

    /// <summary>
    /// 0 when the birth year is unknown. It counts in the local year, as the year-of-birth wheel does, since universal time
    /// can be in the year before or after the one where the family lives.
    /// </summary>
    public int UserAge => UserBirthYear == 0 ? 0 : Time.LocalNow.Year - UserBirthYear;

    public int UserBirthYear
    {
        get => LocalPrefs.GetInt(KeyUserBirthYear);
        set => Store(KeyUserBirthYear, value);
    }

    public int GameLaunchCount => LocalPrefs.GetInt(KeyCurrentGameLaunchCount);

    /// <summary>In minutes of the local clock since the start of year 1.</summary>
    public int FirstLaunch => LocalPrefs.GetInt(KeyTimeFirstLaunchInMinutes);

    /// <summary>In minutes.</summary>
    public int TimeSinceFirstLaunch => CurrentTime - FirstLaunch;

    /// <summary>
    /// In whole minutes, this session's included. A clock that was set back takes none away; a change to or from summer time,
    /// which moves only the local clock, neither adds nor takes away an hour.
    /// </summary>
    public int TotalInGameTime =>
        TotalGameTimeInMinutes + (int)Math.Max(0, (Time.UtcNow.Ticks - timeSessionsStart) / TicksToMinutes ?? 0);

    public VornAppCountryCode CountryCode => RemoteConfig.GetString(Game.CountryKey, "UN").ConvertToEnum(VornAppCountryCode.UN);

    private static int TotalGameTimeInMinutes => LocalPrefs.GetInt(KeyTotalGameTimeInMinutes);

    private static int CurrentTime => (int)(Time.LocalNow.Ticks / TicksToMinutes);

    protected override void DoAwake()
    {
        if (!LocalPrefs.HasKey(KeyTimeFirstLaunchInMinutes))
            LocalPrefs.SetInt(KeyTimeFirstLaunchInMinutes, CurrentTime);

        timeSessionsStart = Time.UtcNow.Ticks;
        Store(KeyCurrentGameLaunchCount, GameLaunchCount + 1);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Store(KeyTotalGameTimeInMinutes, TotalInGameTime);

        timeSessionsStart = paused ? null : Time.UtcNow.Ticks;
    }

    private static void Store(string key, int value)
    {
        LocalPrefs.SetInt(key, value);
        LocalPrefs.Save();
    }

    private sealed class State
    {
        public readonly AnalyticsKey CountryKey = new VrkAnalyticsKey("all_ad", "userCountry");
    }
}
