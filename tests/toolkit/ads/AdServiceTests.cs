/*
 * Runs the ad service from its start-up settings to ads on screen, with the local network's
 * placeholder panels in place of real ads. Each test first sets what must hold before the game
 * starts, such as reachability or the clock, and then calls Begin, which fills the remote settings
 * and starts the game. From there it steps frames until an ad is ready, shows it, and checks the
 * panel, the time scale and the events heard. The connection decides only whether the game
 * believes itself online, since every web request through it fails.
 */
using System.Globalization;
using Quil.ToolKit.AdvertisementService;
using Quil.ToolKit.AdvertisementService.AdMob.Advertisements;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Analytics.Common;

namespace Glyphora.Tests.Ads;

/// <summary>The service as the game installs it, on the local network.</summary>
public sealed class AdServiceTests : ToolkitTest
{
    private readonly Connection connection = new();
    private readonly List<string> heard = [];

    private static IAdService Ads => AdvertisementServiceLocator.ServiceFor<IAdService>();

    private static IAdvertisementEventsService Events => Ads.GetEventService();

    private static PlaceholderPanel? Panel => Scenes.FindFirst<PlaceholderPanel>();

    /// <summary>
    /// Leaves the start to Begin, so that a test can change settings, clock and connection
    /// beforehand.
    /// </summary>
    protected override bool StartsByItself => false;

    [GameFact]
    public void AnInterstitialHoldsTheGameUntilTappedAndItsSlotIsRefilled()
    {
        Begin();
        // The first subscriber throws, and the second must still hear of the opening.
        Events.InterstitialAdOpening += (_, _) => throw new FormatException();
        Events.InterstitialAdOpening += (_, ad) => heard.Add($"open {ad.AdId}");
        Events.InterstitialAdClosed += (_, _) => heard.Add($"closed {GameLoop.IsMainThread}");
        Events.InterstitialAdFailedToLoad += (_, ad) => heard.Add(ad.Message);
        // Nothing has been loaded yet right after the start.
        Assert.False(Ads.ShowAd(AdType.Interstitial));

        StepUntil(() => Ads.IsReadyAd(AdType.Interstitial));
        Assert.True(Ads.ShowAd(AdType.Interstitial));
        Assert.Equal(0, Time.Scale);
        Hand.Tap(new Vector2(100, 100));
        Step(3);

        // The unit with the blank id fails first, then "best" with rating 1 is taken before
        // "worse" with rating 2. The closing is reported on the main thread.
        Assert.Equal(["AdUnitId IsNullOrWhiteSpace", "open best", "closed True"], heard);
        // Closing sets time going again and leaves the slot empty for the moment; the next ad then
        // loads without being asked for.
        Assert.Equal((1, null, false), (Time.Scale, Panel, Ads.IsReadyAd(AdType.Interstitial)));
        StepUntil(() => Ads.IsReadyAd(AdType.Interstitial), 1);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyWatchingToTheEndEarnsTheReward(bool watches)
    {
        Begin();
        Events.RewardAdUserEarnedReward += (_, _) => heard.Add("reward");
        // Showing is itself the condition: it gives false until the ad is loaded, and the first
        // true means that it is on screen.
        StepUntil(() => Ads.ShowAd(AdType.Rewarded));
        if (!watches)
            Hand.Tap(new Vector2(100, 100));

        StepSeconds(FullScreenView.Seconds + 1);

        Assert.Equal((watches, null), (heard.Contains("reward"), Panel));
    }

    /// <summary>
    /// With S as the length of an ad, the interstitial ends at S and the rewarded ad, begun a
    /// second later, at S + 1. At S + 0.5 one is still open, so time must stand still; at S + 1.5
    /// both are gone and it runs again.
    /// </summary>
    [GameFact]
    public void TheGameGoesOnAfterTwoAdsThatOverlapped()
    {
        Begin();
        StepUntil(() => Ads.IsReadyAd(AdType.Interstitial) && Ads.IsReadyAd(AdType.Rewarded));
        Ads.ShowAd(AdType.Interstitial);
        StepSeconds(1);
        Ads.ShowAd(AdType.Rewarded);

        StepSeconds(FullScreenView.Seconds - 0.5f);
        Assert.Equal(0, Time.Scale);
        StepSeconds(1);
        Assert.Equal((1, null), (Time.Scale, Panel));
    }

    [GameFact]
    public void AWantedBannerAppearsWhenLoadedAndComesBackAfterAFailedRefresh()
    {
        Begin();
        BannerAd? banner = null;
        Events.BannerAdLoaded += (sender, _) => banner = (BannerAd?)sender;
        // Without being wanted, a banner is not loaded even after 8 seconds, and its height is
        // given as -1.
        StepSeconds(8);
        Assert.Equal((null, -1), (banner, Ads.GetBannerHeightInPixels()));

        // False means only that it cannot be shown now. The wish is kept, and the banner appears
        // by itself once loaded.
        Assert.False(Ads.ShowAd(AdType.Banner));
        StepUntil(() => Panel is not null);
        var height = Ads.GetBannerHeightInPixels();
        Assert.Equal(new Rect(0, 0, Display.Width, height), Panel!.GetInChildren<Camera>()!.PixelRect);

        // Without placeholder ads the refresh fails. The panel goes, but the last known height is
        // still given.
        Host.Current = Host.Current with { PlaceholderAds = null };
        banner!.View.Load(banner.View.Request!);
        Step(3);
        Assert.Equal((false, null, height), (Ads.IsReadyAd(AdType.Banner), Panel, Ads.GetBannerHeightInPixels()));

        // The banner returns with no further call to show it, because it is still wanted until it
        // is hidden.
        Host.Current = Host.Current with { PlaceholderAds = new() };
        StepUntil(() => Panel is not null, 20);
        Ads.HideBanner();
        Step();
        Assert.Null(Panel);
    }

    /// <summary>
    /// The cases leave interstitials out of the main settings, set a start count of 2, and give a
    /// list of units that holds only null. In none of them is an interstitial ready after 12
    /// seconds.
    /// </summary>
    [GameTheory]
    [InlineData("vrk_ad_mainSettings", """{"Banner":true}""")]
    [InlineData("vrk_ad_optionalSettings", """{"CountStart":2}""")]
    [InlineData("vrk_ad_admobIds", """{"Interstitial":[null]}""")]
    public void NothingLoadsAgainstTheSettings(string name, string json)
    {
        Begin(name, json);
        StepSeconds(12);

        Assert.False(Ads.IsReadyAd(AdType.Interstitial));
        Assert.Throws<ArgumentOutOfRangeException>(() => Ads.ShowAd(AdType.None));
    }

    [GameFact]
    public void TheNetworkStartsOnlyOnceOnlineAndIsToldOfTheChild()
    {
        connection.Reachability = NetworkReachability.NotReachable;
        Begin("vrk_ad_restrictions", """{"ForUnderAge":false,"ContentRating":"T"}""");
        StepSeconds(25);
        Assert.Null(LocalAdNetwork.Configuration);

        connection.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        StepUntil(() => Ads.IsReadyAd(AdType.Rewarded));
        // An under-age setting of false reaches the network as null, not as false.
        Assert.True(LocalAdNetwork.Configuration is { ForChild: true, ForUnderAge: null, MaxContentRating: "T",
            TestDeviceIds: ["SIMULATOR"] });

        // The rating follows the birth year at each reading. Ages up to 6 give G, here even -1 for
        // a birth year still to come; 7 and 11 give PG, and 12 gives T.
        Assert.Equal(["G", "G", "PG", "PG", "T"], new[] { -1, 6, 7, 11, 12 }.Select(age =>
        {
            VrkSomeAnalytics.instance.UserBirthYear = Time.UtcNow.Year - age;
            return AdvertisementServiceLocator.ServiceFor<ICommonAdSettings>().ContentRating;
        }));
    }

    /// <summary>
    /// At -11 hours, 07:00 on 1 January 2027 is still 20:00 on 31 December 2026, so 2026 - 2020 = 6
    /// and G. At +14 hours, 20:00 on 31 December is already 10:00 on 1 January 2027, so the age is
    /// 7 and PG.
    /// </summary>
    [GameTheory]
    [InlineData(-11, "2027-01-01T07:00:00Z", "G")]
    [InlineData(14, "2026-12-31T20:00:00Z", "PG")]
    public void AChildsAgeCountsInTheYearWhereTheFamilyLives(double hours, string now, string rating)
    {
        // Born in 2020: six on New Year's Eve in the first zone, when it is already the new year in universal time; seven
        // on New Year's Day in the second, when it is not yet.
        (Clock.Zone, Clock.Origin) = (Zones.Fixed(hours), DateTime.Parse(now, CultureInfo.InvariantCulture).ToUniversalTime());
        Begin();
        VrkSomeAnalytics.instance.UserBirthYear = 2020;

        Assert.Equal(rating, AdvertisementServiceLocator.ServiceFor<ICommonAdSettings>().ContentRating);
    }

    protected override Host CreateHost() => base.CreateHost() with { Web = connection, PlaceholderAds = new() };

    /// <summary>
    /// The given setting is written last, so it replaces a default of the same name or adds to
    /// them. All of it must be in place before Start, which also runs the start-up frames.
    /// </summary>
    private void Begin(string name = "unused", string json = "")
    {
        Remote["vrk_ad_mainSettings"] = """{"Interstitial":true,"Reward":true,"Banner":true}""";
        Remote["vrk_ad_admobIds"] = """
            {"Interstitial":[{"Id":"worse","Rating":2},{"Id":"best","Rating":1},{"Id":" "}],
             "Banner":[{"Id":"b"}],"Reward":[{"Id":"r"}]}
            """;
        Remote[name] = json;
        Start();
    }

    private sealed class Connection : IWebTransport
    {
        public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

        /// <summary>
        /// Fails through the returned task instead of throwing, as a lost connection would,
        /// whatever the reachability says.
        /// </summary>
        public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation) =>
            Task.FromException<WebReply>(new IOException("Nothing answers here."));
    }
}
