/*
 * Follows the toolkit from launch to shutdown: the order of start-up hooks, settings, remote
 * configuration, play statistics, early analytics events and the first language. Neither the game
 * nor its start-up frames run by themselves here, so a test first prepares the host, clock, stored
 * files or listeners, then calls Start and steps through the frames. What is prepared must precede
 * the call that reads it, and several results are checked both before and after those frames.
 */
using System.Globalization;
using Quil.ToolKit.Analytics;
using Quil.ToolKit.Analytics.Common;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;

namespace Glyphora.Tests.AppServices;

public class StartUpTests : ToolkitTest
{
    /// <summary>
    /// CreateHost passes the base host through this function, so a test must replace it before
    /// calling Start for the change to count.
    /// </summary>
    private Func<Host, Host> change = host => host;

    protected override bool StartsByItself => false;

    protected override bool RunsStartUp => false;

    [GameFact]
    public void HooksComeInTheirFramesAndOneThatThrowsStopsNothing()
    {
        var heard = new List<string>();
        var frame = 0;
        // The inner lambda reads frame when the hook fires, not when it is subscribed, so each
        // note carries the frame then being stepped. Whatever fires inside Start is noted as 0
        // too.
        Action Note(string name) => () => heard.Add($"{frame} {name}");
        AppState.OnInited += Note("inited");
        AppState.CrossPromoInitialization += Note("promo");
        AppState.AdsControllerInitialization += Note("ads");
        AppState.InputMTInitialization += Note("input");
        // This handler is subscribed ahead of the one that takes a note. A plain multicast call
        // would end at the exception, so seeing "1 referrer" proves that handlers are guarded one
        // by one.
        AppState.AndroidInstallReferrerServiceInitialization += () => throw new InvalidOperationException();
        AppState.AndroidInstallReferrerServiceInitialization += Note("referrer");
        AppState.AppsCountriesControllerInitialization += Note("countries");
        AppState.AppsIdentifiersContollerInitialization += Note("apps");

        Start();
        for (; frame < StartUpFrames; frame++)
        {
            Step();
            Assert.Equal(frame >= 3, Input.MultiTouchEnabled);
        }

        // Apps come before countries although they were subscribed the other way round, so the
        // order is set by start-up and not by subscription.
        Assert.Equal(["0 apps", "0 countries", "1 referrer", "2 input", "4 ads", "7 promo", "7 inited"], heard);
        Assert.Single(TakeFaults());
    }

    [GameFact]
    public void TheSettingsAgreeWithTheEngineAndDebugLinesAreDropped()
    {
        Start();
        LogFactory.CreateFor<StartUpTests>().Debug("whisper");
        LogFactory.CreateFor<StartUpTests>().Info("word");

        Assert.Equal("AppSettings_android_google", AppSettings.assetFullName);
        Assert.Equal(Application.Identifier, AppSettings.instance.appInfo.appId);
        Assert.Equal(Application.Version, AppSettings.instance.appInfo.bundleVersion);
        Assert.Equal(AppConfig.DefaultBundleIdPrefix, AppSettings.instance.appInfo.prefixBundleId);
        // Counts the enum values that the loaded settings mark as supported. Switching a language
        // on or off in the settings changes this number.
        Assert.Equal(8, Enum.GetValues<VornAppUILang>().Count(AppSettings.instance.IsSupportLocalization));
        Assert.Equal(GameScenes.Logo, Container.Project.Resolve<SceneSettings>().mainIndex);
        Assert.Contains(Logged, line => line.Text.Contains("word"));
        Assert.DoesNotContain(Logged, line => line.Text.Contains("whisper"));
    }

    [GameFact]
    public void WithNoServicesRemoteConfigurationStillReportsOnceTheSceneHasStarted()
    {
        change = host => host with { RemoteSettings = new NoRemoteSettings() };
        var reports = 0;
        RemoteConfig.Initialized += () => reports++;

        Start();
        // Start alone must not report. The event is raised during the frames that follow, and just
        // once, even with no remote service to answer.
        Assert.Equal(0, reports);
        Step(StartUpFrames);

        Assert.Equal(1, reports);
        Assert.Equal("https://quil.example.com/", AppConfig.HomeUrl);
        Assert.Equal(NetworkReachability.NotReachable, WebRequest.Reachability);
    }

    [GameFact]
    public void LaunchesAndWholeMinutesAddUpAcrossRuns()
    {
        // The file has to exist before Start, because the counts continue from it: 4 launches
        // become 5.
        SavedFiles.WriteLocalPrefs(
            DataFolder, "vrnlocalprefs.bytes", ("CurrentGameLaunchCount", "4"), ("TotalGameTimeInMinutes", "10"));
        Start();
        Step();
        var statistics = VrkSomeAnalytics.instance;

        // 170 seconds hold two whole minutes, so 10 becomes 12 at the pause, and the hour spent
        // paused adds nothing.
        Clock.Origin += TimeSpan.FromSeconds(170);
        Application.SetPaused(true);
        Clock.Origin += TimeSpan.FromHours(1);
        Assert.Equal(12, statistics.TotalInGameTime);
        Application.SetPaused(false);
        // 80 seconds after resuming add one minute. The 50 seconds left over before the pause are
        // not carried on, or the total would be 14 instead of 13.
        Clock.Origin += TimeSpan.FromSeconds(80);
        GameLoop.Stop();

        var saved = LocalStorage.SettingsBy(LocalPrefs.SaveFileName);
        Assert.Equal((5, 13), (saved.GetInt("CurrentGameLaunchCount", 0), saved.GetInt("TotalGameTimeInMinutes", 0)));
        // Time since the first launch does include the pause: 170 + 3600 + 80 seconds is a little
        // over 64 minutes.
        Assert.InRange(statistics.TimeSinceFirstLaunch, 64, 65);
        Assert.Equal(Analytics.UserProperties["quil_id"], saved.GetBy("vrk_sa_userId"));
    }

    /// <summary>
    /// Both rows start one minute before the clocks change at 01:00 UTC. Three minutes later the
    /// local clock has moved from 01:59 to 03:02 in spring, and from 02:59 back to 02:02 in autumn,
    /// so a difference of local times would give 63 or -57 instead of 3.
    /// </summary>
    [GameTheory]
    [InlineData("2027-03-28T00:59:00Z", "03:02")]
    [InlineData("2027-10-31T00:59:00Z", "02:02")]
    public void MinutesPlayedAcrossAChangeOfSummerTimeAreTheMinutesThatPassed(string start, string localEnd)
    {
        (Clock.Zone, Clock.Origin) = (Zones.CentralEurope, DateTime.Parse(start, CultureInfo.InvariantCulture).ToUniversalTime());
        Start();
        Step();

        Clock.Origin += TimeSpan.FromMinutes(3);
        Assert.Equal(localEnd, Clock.LocalNow.ToString("HH:mm", CultureInfo.InvariantCulture));
        GameLoop.Stop();

        Assert.Equal(3, LocalStorage.SettingsBy(LocalPrefs.SaveFileName).GetInt("TotalGameTimeInMinutes", 0));
    }

    [GameTheory]
    [InlineData(DependencyStatus.Available, new[] { "first", "second", "third" })]
    [InlineData(DependencyStatus.UnavailableOther, new string[0])]
    public void EarlyEventsWaitForTheDependencyCheck(DependencyStatus outcome, string[] sent)
    {
        change = host => host with { ServicesStartup = new LocalServicesStartup(outcome) };
        Start();
        AnalyticsService.TrackEvent("first", 1);
        AnalyticsService.TrackEvent("second", 2);
        // Nothing may be sent before the check has ended, so both events are held back at this
        // point.
        Assert.Empty(Analytics.Events);

        Step(StartUpFrames);
        AnalyticsService.TrackEvent("third", 3);

        // Events that start-up sends itself are taken out first. After a failed check neither the
        // waiting events nor the later one are sent, yet remote configuration still initialises.
        Assert.Equal(sent, Analytics.Events.Select(each => each.Name).Except(["app_goo_sc_openLogo", "vrk_goo_cp_loadingConfig"]));
        Assert.Equal(sent.Length == 0, Errors.Any(line => line.Contains("dependencies: UnavailableOther")));
        Assert.True(RemoteConfig.IsInitialized);
    }

    /// <summary>
    /// Device locales are tried in order, so ja-JP is passed over for pt-BR, and en is used when
    /// none fits. A stored "77" would parse as an enum number, but it names no language and must be
    /// ignored like an unknown word.
    /// </summary>
    [GameTheory]
    [InlineData("tr-TR", null, VornAppUILang.tr)]
    [InlineData("ja-JP pt-BR ru", null, VornAppUILang.pt)]
    [InlineData("zh-Hant-TW", null, VornAppUILang.en)]
    [InlineData("", null, VornAppUILang.en)]
    [InlineData("de-AT", "ru", VornAppUILang.ru)]
    [InlineData("de-AT", "klingon", VornAppUILang.de)]
    [InlineData("de-AT", "77", VornAppUILang.de)]
    public void TheFirstLanguageIsTheStoredOneOrElseTheDevices(string locales, string? stored, VornAppUILang expected)
    {
        // Dropping empty entries turns "" into an empty list of locales, not a list with one blank
        // tag.
        Device.PreferredLocales = locales.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Start();
        if (stored is not null)
            Prefs.SetString("VornAppUIViewEvent.LangUI", stored);

        Assert.Equal(expected, State.currentLang);
        Assert.Equal(expected.ToString(), Localization.Current.Tag);
    }

    protected override Host CreateHost() => change(base.CreateHost());
}
