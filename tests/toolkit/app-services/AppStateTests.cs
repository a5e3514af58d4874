/*
 * Exercises the toolkit's app-level services on the running test game that the base class
 * provides: view state, language, aspect classes, remote links, scene loading, analytics and
 * folder helpers. Tests drive shared objects such as State, Prefs, Host and Analytics, then
 * compare what was announced, logged or saved. Where the result depends on work done per frame, as
 * with the UI container, aspect classes and scene loads, the test calls Step before it looks.
 * Recorder is a second analytics client, used to see which events pass a filter.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.Analytics.Common;
using Quil.ToolKit.Analytics.Filter;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Utilities.File;
using Quil.ToolKit.Utilities.Screen;
using Quil.ToolKit.Utilities.Uri;

namespace Glyphora.Tests.AppServices;

public class AppStateTests : ToolkitTest
{
    [GameFact]
    public void OnlyRealChangesOfTheOpenViewsAreAnnouncedAndTheDummyViewDoesNotCount()
    {
        var announced = new List<VornAppUIViewMode>();
        Messenger.Subscribe<VornAppUIViewMode>(AMEvents.uiViewMode, announced.Add);

        // The chained assignment runs the setter twice with the same value, so the single entry in
        // announced shows that a repeat is swallowed. ApplyStateMachineUIView then answers true
        // once and false when nothing new has been set.
        State.uiViewMode = State.uiViewMode = VornAppUIViewMode.DummyView;
        Assert.False(State.isShowUIView);
        Assert.True(State.ApplyStateMachineUIView());
        Assert.False(State.ApplyStateMachineUIView());
        State.ResetState();

        // The list still holds one entry after ResetState, so a reset clears the dummy view
        // without announcing it.
        Assert.Equal([VornAppUIViewMode.DummyView], announced);
        Assert.False(State.isShowDummyView || State.isShowUIView);
    }

    [GameFact]
    public void EverySetOfTheLanguageIsAnnouncedButOnlyAChangeIsRaisedAndSaved()
    {
        var heard = new List<string>();
        Messenger.Subscribe<VornAppUILang>(AMEvents.langUI, language => heard.Add($"{language}"));
        // Both listeners write to one list, so the assertion also fixes their order: the message
        // comes before the change event.
        State.AppLanguageChanged += change => heard.Add($"{change.PreviousLanguage}>{change.CurrentLanguage}");

        State.currentLang = VornAppUILang.ru;
        State.currentLangStr = "ru";
        // Setting none is refused with the one logged error and adds nothing to heard, so the
        // language, its table and the saved preference all stay at ru.
        State.currentLang = VornAppUILang.none;

        Assert.Equal(["ru", "none>ru", "ru"], heard);
        Assert.Equal("Russian", Localization.Current.Name);
        Assert.Contains("\"ru\"", File.ReadAllText(Prefs.FilePath));
        Assert.Contains("attempt set", Assert.Single(Errors));
    }

    [GameFact]
    public void TheUIContainerFollowsTheCameraAndTheWindow()
    {
        var container = State.uiContainer!.Transform;
        Assert.Same(Camera.Main!.Transform, container.Parent);
        void Expect(float scale, float y)
        {
            // The container is moved during frames, not by the setters, so its transform is read
            // only after stepping.
            Step(2);
            Assert.Equal(scale, container.LocalScale.X, 0.001f);
            Assert.Equal(y, container.LocalPosition.Y, 0.1f);
        }

        // Scale is the camera size over 682, and the offset is that scale times -86. So 768 / 682
        // gives about 1.126 and -96.8, and 341 / 682 gives 0.5 and -43.
        Expect(768f / 682, 768f / 682 * -86);
        Camera.Main.OrthographicSize = 341;
        Expect(0.5f, -43);

        Assert.Equal(VornAppAspectRatio.Aspect16by9, State.aspect);
        Host.Current.Display = new(2000, 1000);
        // A 2:1 window follows another rule: the scale is 341 / 900 widened by 2 / 1.79, about
        // 0.423, while the offset takes the unwidened 341 / 900 times 132, about 50.
        Expect(341f / 900 * 2 / 1.79f, 341f / 900 * 132);
        Assert.Equal((VornAppAspectRatio.Aspect195by90, 0), (State.aspect, State.aspectIndex));
    }

    /// <summary>
    /// For the ratios 1.1, 1.25 and 4:3 the expected size times the ratio stays at 1024, for
    /// example 930.9 * 1.1. The square screen, 16:10 and the two portrait screens leave that line,
    /// so they are pinned by their own numbers.
    /// </summary>
    [GameFact]
    public void EachShapeHasItsClassAndCameraSize()
    {
        (int Width, int Height, VornAppAspectRatio Class, float Size)[] screens =
        [
            (1000, 1000, VornAppAspectRatio.Aspect5by4, 1365.3f), (1100, 1000, VornAppAspectRatio.AspectOthers, 930.9f),
            (1280, 1024, VornAppAspectRatio.Aspect5by4, 819.2f), (1024, 768, VornAppAspectRatio.Aspect4by3, 768),
            (1440, 900, VornAppAspectRatio.Aspect16by10, 682), (900, 1600, VornAppAspectRatio.Aspect16by9, 1152),
            (900, 1950, VornAppAspectRatio.AspectOthers, 1248),
        ];
        Assert.All(screens, screen =>
        {
            Host.Current.Display = new(screen.Width, screen.Height);
            Step();
            Assert.Equal(screen.Class, State.aspect);
            Assert.Equal(screen.Size, ScreenUtilities.CalculateCameraSizeToUIView(), 0.1f);
        });
    }

    [GameFact]
    public void RemoteSettingsOverrideTheBrandsLinksAndGiveTheCountry()
    {
        SetRemote("vrk_apc_PrivacyPolicyUrl", "https://example.org/p");
        // An empty remote value does not blank the link: HomeUrl keeps the address from the
        // brand's configuration.
        SetRemote("vrk_apc_homeUrl", "");
        SetRemote("vrk_all_ad_userCountry", "DE");

        Assert.Equal(("https://example.org/p", "https://quil.example.com/"), (AppConfig.PrivacyPolicyUrl, AppConfig.HomeUrl));
        Assert.Equal(VornAppCountryCode.DE, VrkSomeAnalytics.instance.CountryCode);
        Assert.Equal(2, Enum.GetValues<VornAppBrand>().Select(AppConfig.GetBrandConfig)
            .DistinctBy(brand => brand.OvhStorageAccount).Count());
    }

    [GameFact]
    public void LinksCarryTheReferralAndAreCountedByTheirSender()
    {
        var sender = new SceneObject();
        UriUtilities.GetAppInStore("com.example.other", VornAppReferalsSource.Cross);
        UriUtilities.OpenUriWithAudit(sender, "https://example.org/");
        // Once the sender is destroyed, the next call neither opens its link nor raises the count,
        // which is why the last preference read gives 1.
        sender.DestroyNow();
        UriUtilities.OpenUriWithAudit(sender, "https://example.org/dead");

        // The referrer's equals signs are encoded once, as %3D, but its ampersands twice: &
        // becomes %26, whose percent sign becomes %25, giving %2526.
        Assert.Equal(
            [
                "market://details?id=com.example.other"
                    + "&referrer=utm_source%3DCross%2526utm_medium%253DAPP%2526utm_campaign%253Dglyphora",
                "https://example.org/",
            ],
            OpenedLinks);
        Assert.Equal(1, Prefs.GetInt("vrk_SceneObject"));
    }

    [GameFact]
    public void TheBannerDetourIsTakenOnce()
    {
        Scenes.Register(1, "one", _ => { });
        Scenes.Register(2, "banner", _ => { });
        var manager = new AppSceneManager { forceLoadBanner = true };
        manager.Init(new() { bannerIndex = 2 });

        // The same call is made twice. The first load is diverted to the banner, the second
        // reaches scene one, and loadingSceneIndex reads 1 both times, so it names the destination
        // and not the detour. The request for -5 ends at index 1.
        foreach (var expected in new[] { "banner", "one" })
        {
            manager.LoadScene(-5);
            Step();
            Assert.Equal((expected, 1), (Scenes.Active.Name, manager.loadingSceneIndex));
        }
    }

    [GameFact]
    public void ParametersReachTheSinkInItsThreeKindsAndFiltersJudgeEachClient()
    {
        // Events sent while the game started are dropped here, so index 0 below is the event named
        // all.
        Analytics.Events.Clear();
        var picky = new Recorder();
        // The pattern "is 3" matches a boxed int but not a long, so the filter must be given the
        // caller's values before they are widened for the sink. The event named text has no "n",
        // so the lookup fails for it and picky never hears of it.
        AnalyticsServiceLocator.Register(
            picky, new CompositeAndAnalyticsFilter().And(new EventFilter().Add((_, map) => map["n"] is 3)));
        picky.Initialize();

        AnalyticsService.TrackEvent(
            "all", new Dictionary<string, object?> { ["n"] = 3, ["f"] = 1.5f, ["b"] = true, [""] = null });
        AnalyticsService.TrackEvent("text", "size", 2.5);
        AnalyticsService.TrackEvent(" ", 1);

        // The int is widened to long and the float to double, while the bool and the null become
        // text. The empty key is replaced by "value".
        Assert.Equal([new("n", 3L), new("f", 1.5), new("b", "True"), new("value", "null")], Analytics.Events[0].Parameters);
        // A lone double given with its own key arrives as text, and the event with a blank name is
        // not sent.
        Assert.Equal([new("size", "2.5")], Assert.Single(Analytics.Events[1..]).Parameters);
        Assert.Equal(["all"], picky.Names);
        Assert.Equal(2, Errors.Count());
    }

    [GameFact]
    public void FoldersAreCopiedWithoutOverwritingAndCleared()
    {
        var (source, target) = (Path.Combine(DataFolder, "from"), Path.Combine(DataFolder, "to"));
        SavedFiles.Write(source, "deep/a.txt", "a");

        DirectoryUtilities.CopyDirectory(source, target);
        // The second copy meets a.txt already in the target and throws instead of replacing it.
        Assert.Throws<IOException>(() => DirectoryUtilities.CopyDirectory(source, target));
        DirectoryUtilities.ClearDirectory(source);
        // With ignoreAfterLastSlash, file.txt is taken as a file name and only the folder "new" is
        // made. The single entry found below proves that, and also that clearing removed the deep
        // folder.
        DirectoryUtilities.EnsureDirectory($"{source}/new/file.txt", ignoreAfterLastSlash: true);

        Assert.Equal("a", File.ReadAllText(Path.Combine(target, "deep/a.txt")));
        Assert.Equal(
            "new", Path.GetFileName(Assert.Single(Directory.GetFileSystemEntries(source, "*", SearchOption.AllDirectories))));
    }

    private sealed class Recorder() : AnalyticsClient(logging: false)
    {
        public List<string> Names { get; } = [];

        protected override Quil.ToolKit.Logging.Core.ILog Log => Quil.ToolKit.Logging.Core.LogFactory.CreateFor<Recorder>();

        protected override void SendEvent(string name, IDictionary<string, object?>? parameters) => Names.Add(name);
    }
}
