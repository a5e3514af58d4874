using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>The remote switches and the key names that all review features share.</summary>
public static class ReviewSettingManager
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string AnalyticsTopic = "rw";
    public const string LocalPrefsPrefix = "vrk/rw/";

    static ReviewSettingManager()
    {
        UpdateSettings();
        RemoteConfig.Initialized += UpdateSettings;
    }

    /// <summary>What the remote settings say of the gate before the store. Nothing takes it away: it is only reported.</summary>
    public static bool IsParentalGateEnabled { get => Game.IsParentalGateEnabled; set => Game.IsParentalGateEnabled = value; }

    public static bool IsAlwaysStoreEnabled { get => Game.IsAlwaysStoreEnabled; set => Game.IsAlwaysStoreEnabled = value; }

    /// <summary>How often the older rate view may show.</summary>
    public static int MaxShowCount { get => Game.MaxShowCount; set => Game.MaxShowCount = value; }

    public static string CreateLocalPrefsKey(string action) => LocalPrefsPrefix + action;

    public static VrkAnalyticsKey CreateAnalyticsKey(string action) => new(AnalyticsTopic, action, setStore: true);

    public static string CreateStringAnalyticsKey(string action) => CreateAnalyticsKey(action).ToStringWithoutStore();

    private static void UpdateSettings()
    {
        IsParentalGateEnabled = Read("pg", IsParentalGateEnabled ? 1 : 0) != 0;
        IsAlwaysStoreEnabled = Read("moveToStore", IsAlwaysStoreEnabled ? 1 : 0) != 0;
        MaxShowCount = Read("maxShows", MaxShowCount);
        if (!IsParentalGateEnabled)
            EngineLog.Warning("The remote settings would open the store without the parental gate; it stays.");

        LocalPrefs.Save();

        static int Read(string action, int current) => CreateAnalyticsKey(action).AsRemoteInteger(or: current);
    }

    private sealed class State
    {
        public bool IsParentalGateEnabled = true;
        public bool IsAlwaysStoreEnabled;
        public int MaxShowCount = 2;
    }
}
