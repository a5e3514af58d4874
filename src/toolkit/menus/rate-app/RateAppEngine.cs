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
    internal static readonly ILog Log = LogFactory.Create(typeof(RateAppEngine));

    private static readonly VrkAnalyticsKey Key = ReviewSettingManager.CreateAnalyticsKey("rateUs");
    private static readonly RateAppPreferences Preferences = new();
    private static RateAppSettings settings = new(new RateAppRemoteSettings(), Preferences);
    private static IMenuDesign? rateMenu;

    static RateAppEngine()
    {
        UpdateRemoteData();
        RemoteConfig.ClientInitialized += _ => UpdateRemoteData();
    }

    /// <summary>A rate cycle has ended, in whatever way, and the game may go on.</summary>
    public static event Action? Closed;

    public static IReadOnlySettings Settings => settings;

    public static void IncrementGameFinished() => Preferences.IncrementGameFinished();

    public static void IncrementGameNotFinished() => Preferences.IncrementGameNotFinished();

    /// <summary>Shows the rate menu if it is due. After true, wait for <see cref="Closed"/>.</summary>
    public static bool TryShow() => settings.CanShowRateApp && ShowRateApp();

    public static bool ForceShow() => ShowRateApp();

    public static void Close() => Closed?.Invoke();

    public static void PrintSettings() => settings.Print();

    public static void SendAnalytics(RateAppFinishEventArgs args) =>
        AnalyticsService.TrackEvent(Key.ToStringWithoutStore(), new Dictionary<string, object?>
        {
            ["action"] = args.Action,
            ["menuType"] = settings.RateUsMenuDesign,
            ["number"] = settings.ShowedCount,
        });

    private static void UpdateRemoteData()
    {
        try
        {
            if (Key.AsRemoteString(or: "") is { Length: > 0 } json)
                settings = new RateAppSettings(RateAppRemoteSettings.Parse(json), Preferences);
        }
        catch (ArgumentException failure)
        {
            Log.Error("{0}\n{1}\n{2}", failure.Message, failure.Source, failure.StackTrace);
        }
    }

    private static bool ShowRateApp()
    {
        rateMenu ??= RateAppServiceLocator.RateAppMenu;
        if (rateMenu.Show(settings.RateUsMenuDesign, OnAnswered, OnDismissed))
        {
            Preferences.IncrementShowedCount();
            return true;
        }

        rateMenu = null;
        Log.Error("Couldn't show RateAppMenu with design {0}", settings.RateUsMenuDesign);
        Close();
        return false;
    }

    private static void OnAnswered(System.EventArgs answer) =>
        RateAppServiceLocator.RateApplicationLogic.Rated((RateButtonEventArgs)answer, Preferences);

    private static void OnDismissed(System.EventArgs _) => RateAppServiceLocator.RateApplicationLogic.Closed(outcome =>
    {
        SendAnalytics(outcome);
        Close();
    });
}
