/*
 * Keeps preferences in step with the remote configuration. OnCreate stores the built-in values
 * once and subscribes to Initialized; that event queues a routine on the engine's dispatcher,
 * which reads the remote values a frame later and writes them over the stored ones.
 * SaveNewValuesToPrefs does the writing for both the defaults and the remote values, so the
 * preference names stay the same. Afterwards the routine configures the rating prompt and passes
 * its closing on to the graphs.
 */
using System.Collections;
using System.Globalization;
using Glyphora;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Core.Engine.Threading.Dispatcher;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.StandardMenus.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;

namespace Helpers.RemoteSettingsWrapper;

/// <summary>Mirrors the remote switches in the preferences, where screens and graphs read them.</summary>
/// <remarks>It must be created before the remote configuration is initialised, and outlive that moment.</remarks>
public sealed class RemoteSettingsController : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    internal const string FlagsKey = "ui.isFlagsEnabled";

    private const string DefaultsKey = "DefaultPrefsInited";
    private const string InterstitialKey = "InterstitialBetweenGames";

    /// <summary>What is malformed is skipped, and keeps its earlier value.</summary>
    public static void SaveNewValuesToPrefs(RemoteConfigContainer values)
    {
        Prefs.SetBool("IsRateAppEnabled", values.IsRateAppEnabled);
        Prefs.SetBool("IsCrossEnabled", values.IsCrossPromoEnabled);
        Prefs.SetBool("ChooseModeMenu", values.IsChooseModeEnabled);
        Prefs.SetInt("TypeOfRateAppMenu", values.RateThisAppMode);
        // Keeps the number of games between banners at 1 or more, even if the remote value is zero
        // or negative.
        Prefs.SetInt("neededChanceForPromoBanner", Math.Max(values.ChancesForBanner, 1));
        // Pairs numbers with keys by position and stops at the shorter list. "2,x" stores 2 as
        // FirstChanceToView and leaves ChanceToView alone; a third number would be ignored.
        foreach (var (text, key) in values.RateAppChances.Split(',').Zip(["FirstChanceToView", "ChanceToView"]))
        {
            if (int.TryParse(text, CultureInfo.InvariantCulture, out var chance))
                Prefs.SetInt(key, chance);
        }

        foreach (var entry in values.CrossPromo.Split(','))
        {
            // "it_21/3/7" is stored as "21/3/7" under "Cross_it". An entry without an underscore
            // is skipped, and a language that is not listed keeps its earlier slots.
            if (entry.Split('_') is [var language, var slots, ..])
                Prefs.SetString("Cross_" + language, slots);
        }

        Prefs.SetInt("isMetaVideoBuild", values.IsMetaVideoBuild);
        // RemoteFlagDisabler reads this key when it is created, so a changed value reaches only
        // the pieces created later.
        Prefs.SetBool(FlagsKey, values.IsFlagsEnabled);
        Prefs.SetBool("StartScreenModeNew", values.StartScreenModeNew);
    }

    public static void GetValuesFromRemoteSettings()
    {
        // Supplies the fallback for each switch that has no remote value.
        var builtIn = new RemoteConfigContainer();
        // The version without its dots ends the switch's name: 1.2.3 gives "isMetaVideoBuild_123",
        // so filming mode is asked for by version.
        var version = AppSettings.instance.appInfo.bundleVersion.Replace(".", "");
        var filmSwitch = new AppAnalyticsKey("remoteConfig", "isMetaVideoBuild_" + version);
        var values = new RemoteConfigContainer
        {
            CrossPromo = RemoteConfig.GetString(Legacy("crossPromo"), builtIn.CrossPromo),
            RateAppChances = RemoteConfig.GetString(Legacy("rateAppChances"), builtIn.RateAppChances),
            RateThisAppMode = RemoteConfig.GetInteger(Legacy("rateAppMode"), builtIn.RateThisAppMode),
            IsRateAppEnabled = RemoteConfig.GetBool(Legacy("isRateAppEnabled"), builtIn.IsRateAppEnabled),
            IsCrossPromoEnabled = RemoteConfig.GetBool(Legacy("isCrossPromoEnabled"), builtIn.IsCrossPromoEnabled),
            IsChooseModeEnabled = RemoteConfig.GetBool(Legacy("isChooseModeEnabled"), builtIn.IsChooseModeEnabled),
            ChancesForBanner = RemoteConfig.GetInteger(Legacy("chancesForBanner"), builtIn.ChancesForBanner),
        };
        // Written directly because the container has no property for it, so storing the built-in
        // defaults doesn't touch this key.
        Prefs.SetString(InterstitialKey, RemoteConfig.GetString(Legacy(InterstitialKey), ""));
        SaveNewValuesToPrefs(values with
        {
            IsFlagsEnabled = RemoteConfig.GetBool(Game.FlagSwitch, builtIn.IsFlagsEnabled),
            IsMetaVideoBuild = RemoteConfig.GetInteger(filmSwitch, builtIn.IsMetaVideoBuild),
            StartScreenModeNew = RemoteConfig.GetBool(Legacy("isStartScreenModeNew"), builtIn.StartScreenModeNew),
        });
    }

    protected override void OnCreate()
    {
        // The marker reads 0 until the defaults have been stored. Later starts skip this, so the
        // last remote values stay in force until new ones arrive.
        if (Prefs.GetInt(DefaultsKey) == 0)
        {
            SaveNewValuesToPrefs(new());
            Prefs.SetInt(DefaultsKey, 1);
        }

        RemoteConfig.Initialized += QueueUpdate;
    }

    protected override void OnDestroy() => RemoteConfig.Initialized -= QueueUpdate;

    private static LegacyAnalyticsKey Legacy(string name) => new(name);

    private static IEnumerator UpdateFromRemote()
    {
        yield return null;

        GetValuesFromRemoteSettings();
        // Runs after the preferences are written, so the rating setup comes after the new values
        // are in place.
        RateAppBootstrap.Configure();
        RateAppEngine.Closed += static () => StateMachine.Broadcast(GraphEvents.RateAppClosed);
    }

    private void QueueUpdate() => EngineDispatcher.Dispatch(() => StartRoutine(UpdateFromRemote()));

    private sealed class State
    {
        public readonly AppAnalyticsKey FlagSwitch = new("ui", "isFlagEnabled");
    }
}
