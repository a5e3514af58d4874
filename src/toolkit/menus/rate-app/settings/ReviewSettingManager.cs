using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>The remote switches and the key names that all review features share.</summary>
public static class ReviewSettingManager
{
    private static State Game => GameInstance.Current.Get<State>(SetUp);

    public const string AnalyticsTopic = "rw";
    public const string LocalPrefsPrefix = "vrk/rw/";

    /// <summary>What the remote settings say of the gate before the store. Nothing takes it away: it is only reported.</summary>
    public static bool IsParentalGateEnabled { get => Game.IsParentalGateEnabled; set => Game.IsParentalGateEnabled = value; }

    public static bool IsAlwaysStoreEnabled { get => Game.IsAlwaysStoreEnabled; set => Game.IsAlwaysStoreEnabled = value; }

    /// <summary>How often the older rate view may show.</summary>
    public static int MaxShowCount { get => Game.MaxShowCount; set => Game.MaxShowCount = value; }

    // Any use of the names, not only of the switches, has the game read the switches first.
    public static string CreateLocalPrefsKey(string action)
    {
        _ = Game;
        return LocalPrefsPrefix + action;
    }

    public static VrkAnalyticsKey CreateAnalyticsKey(string action)
    {
        _ = Game;
        return new(AnalyticsTopic, action, setStore: true);
    }

    public static string CreateStringAnalyticsKey(string action) => CreateAnalyticsKey(action).ToStringWithoutStore();

    // A game reads the switches when it first asks for anything of them, as the remote settings are then, and again whenever
    // those arrive; what they say of the gate is reported then.
    private static void SetUp(State _)
    {
        UpdateSettings();
        RemoteConfig.Initialized += UpdateSettings;
    }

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
