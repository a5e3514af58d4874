/*
 * Keeps the rating settings, counters and current menu of each game, and runs the rate menu's
 * cycle. TryShow asks the settings whether the menu is due, ForceShow skips that question, and
 * both go through ShowRateApp. The menu's answer or dismissal passes to the configured
 * IRateAppLogic, and Close tells listeners that the cycle is over. RateAppServiceLocator must be
 * configured before a menu is shown.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Preferences.Remote.Extensions;
using Quil.ToolKit.StandardMenus.RateApp.DTO.Remotes;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>Counts the games, and now and then asks a parent how they like the app.</summary>
public static class RateAppEngine
{
    /// <summary>
    /// SetUp comes back to this property through UpdateRemoteData, so the State has to be
    /// registered before SetUp is called.
    /// </summary>
    private static State Game => GameInstance.Current.Get<State>(SetUp);

    internal static readonly ILog Log = LogFactory.Create(typeof(RateAppEngine));

    private static readonly VrkAnalyticsKey Key = ReviewSettingManager.CreateAnalyticsKey("rateUs");

    /// <summary>A rate cycle has ended, in whatever way, and the game may go on.</summary>
    public static event Action? Closed
    {
        // Handlers belong to the State of the game that is current when they are added, and
        // removal has to happen under the same game.
        add => Game.Closed += value;
        remove => Game.Closed -= value;
    }

    public static IReadOnlySettings Settings => Game.Settings;

    public static void IncrementGameFinished() => Game.Preferences.IncrementGameFinished();

    public static void IncrementGameNotFinished() => Game.Preferences.IncrementGameNotFinished();

    /// <summary>Shows the rate menu if it is due. After true, wait for <see cref="Closed"/>.</summary>
    public static bool TryShow() => Game.Settings.CanShowRateApp && ShowRateApp();

    public static bool ForceShow() => ShowRateApp();

    public static void Close() => Game.Closed?.Invoke();

    public static void PrintSettings() => Game.Settings.Print();

    public static void SendAnalytics(RateAppFinishEventArgs args) =>
        AnalyticsService.TrackEvent(Key.ToStringWithoutStore(), new Dictionary<string, object?>
        {
            ["action"] = args.Action,
            ["menuType"] = Game.Settings.RateUsMenuDesign,
            ["number"] = Game.Settings.ShowedCount,
        });

    // Each game takes the remote settings as they are when it first asks, and again whenever they arrive.
    private static void SetUp(State _)
    {
        UpdateRemoteData();
        RemoteConfig.ClientInitialized += _ => UpdateRemoteData();
    }

    private static void UpdateRemoteData()
    {
        try
        {
            // An empty value keeps the settings in force. The assignment comes after parsing, so a
            // failure also leaves the earlier settings intact; an ArgumentException is logged, and
            // other exceptions pass through.
            if (Key.AsRemoteString(or: "") is { Length: > 0 } json)
                Game.Settings = new RateAppSettings(RateAppRemoteSettings.Parse(json), Game.Preferences);
        }
        catch (ArgumentException failure)
        {
            Log.Error("{0}\n{1}\n{2}", failure.Message, failure.Source, failure.StackTrace);
        }
    }

    private static bool ShowRateApp()
    {
        // The menu is kept after a successful show, so a later Configure does not change it for
        // this game until a show has failed.
        Game.RateMenu ??= RateAppServiceLocator.RateAppMenu;
        if (Game.RateMenu.Show(Game.Settings.RateUsMenuDesign, OnAnswered, OnDismissed))
        {
            // Counted only once the menu has agreed to show, so a failed attempt does not use up a
            // showing.
            Game.Preferences.IncrementShowedCount();
            return true;
        }

        Game.RateMenu = null;
        Log.Error("Couldn't show RateAppMenu with design {0}", Game.Settings.RateUsMenuDesign);
        // Listeners to Closed hear of a failed show too, and before false is returned to the
        // caller.
        Close();
        return false;
    }

    /// <summary>
    /// The menu must answer with RateButtonEventArgs, or the cast throws. Close is not called here,
    /// so the logic has to end the cycle after an answer.
    /// </summary>
    private static void OnAnswered(System.EventArgs answer) =>
        RateAppServiceLocator.RateApplicationLogic.Rated((RateButtonEventArgs)answer, Game.Preferences);

    /// <summary>
    /// The logic decides when to call back; only then are the analytics sent and the cycle closed,
    /// in that order.
    /// </summary>
    private static void OnDismissed(System.EventArgs _) => RateAppServiceLocator.RateApplicationLogic.Closed(outcome =>
    {
        SendAnalytics(outcome);
        Close();
    });

    private sealed class State
    {
        public Action? Closed;
        public readonly RateAppPreferences Preferences = new();
        public RateAppSettings Settings;

        /// <summary>
        /// Default settings apply until remote ones parse. Both are built on the same Preferences
        /// object, so replacing the settings keeps the counters.
        /// </summary>
        public State() => Settings = new(new RateAppRemoteSettings(), Preferences);

        public IMenuDesign? RateMenu;
    }
}
