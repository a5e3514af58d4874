/*
 * Drives the ad loader and the network health checker with fake networks whose state changes only
 * when a test changes it. Each fake network is also its own factory and configuration, and adds
 * every reward ad it creates to the one list of the test, so that list shows the order in which
 * units were tried across networks. Tests step the game's time forward and then compare that list,
 * the delivered ads or the logged errors. The last test uses the real ad classes instead, with a
 * blank unit id that makes them fail at once.
 */
using Quil.ToolKit.AdvertisementService.AdMob.Advertisements;
using Quil.ToolKit.AdvertisementService.Defaults;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.EventHandlers;
using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Glyphora.Tests.Ads;

/// <summary>The loader and the health checker, on networks that never answer by themselves.</summary>
public sealed class AdLoadingTests : ToolkitTest
{
    private readonly List<SlowAd> ads = [];

    private static IRoutineRunner Runner => Container.Project.Resolve<IRoutineRunner>();

    private static ICommonAdSettings Settings => Container.Project.Resolve<ICommonAdSettings>();

    /// <summary>
    /// A lower rating is tried first, and networks of equal rating go in their given order: a1, b1,
    /// then a2. Network c would come first with its 0, but it is broken and so is passed over.
    /// </summary>
    [GameFact]
    public void UnitsAreTriedByRatingAndLateAdsServeTheNextRequest()
    {
        Network[] networks = [new("a", ads, 2, 1), new("b", ads, 1), new("c", ads, 0) { Status = NetworkStatus.Broken }];
        var loader = new MultiAdUnitLoader(
            Runner, Settings, new(networks.Select(each => KeyValuePair.Create(each.Alias, (IAdNetwork)each))));
        List<IRewardAd?> delivered = [];

        loader.LoadRewardAd(delivered.Add);
        // This request comes while the first is still running, so its callback must not be called.
        loader.LoadRewardAd(_ => Assert.Fail("A second request was served."));
        StepSeconds(16);
        // No ad has answered in 16 seconds, so the loader has moved on through all three units.
        // The first request ends with null.
        Assert.Equal(["a1", "b1", "a2"], ads.Select(ad => ad.UnitId.Id));

        (ads[0].AdEntityState, ads[2].AdEntityState) = (AdEntityState.Destroyed, AdEntityState.Loaded);
        // The late a2 is delivered within the call itself, without a new ad being created.
        loader.LoadRewardAd(delivered.Add);
        Assert.Equal([null, ads[2]], delivered);

        // a2 has been handed out and a1 is destroyed, so a1 is created afresh. It is the only new
        // ad at this point, since the loader does not go on to other units within the call.
        loader.LoadRewardAd(delivered.Add);
        Assert.Equal("a1", Assert.Single(ads[3..]).UnitId.Id);
    }

    /// <summary>
    /// Completion is announced more than once: here at about 1, 3 and 4 seconds after the start,
    /// rounded to whole seconds. Network a becomes ready at 1.5 seconds, while b stays broken
    /// throughout.
    /// </summary>
    [GameFact]
    public void LoadingMayBeginWhileAFailingNetworkIsStillRetried()
    {
        Network[] networks = [new("a", ads) { Status = NetworkStatus.Created }, new("b", ads) { Status = NetworkStatus.Broken }];
        var checker = new AdNetworkHealthCheckerService(Runner, Settings, networks);
        var (began, seconds) = (Time.RealSinceStart, new List<int>());
        checker.InitializationComplete += (_, _) => seconds.Add((int)MathF.Round(Time.RealSinceStart - began));

        checker.Start();
        StepSeconds(1.5f);
        networks[0].Status = NetworkStatus.IsReady;
        StepSeconds(3);
        Assert.Equal([1, 3, 4], seconds);

        // By now 21.5 seconds have passed, and the attempts on b have logged exactly three errors.
        StepSeconds(17);
        Assert.Equal(3, Errors.Count(line => line.Contains("ad network b initialization error")));
    }

    /// <summary>
    /// The blank id makes each load fail before it returns, and the ad ends up destroyed. The state
    /// during the announcement can therefore be seen only from inside the handler, which is where
    /// it is recorded.
    /// </summary>
    [GameFact]
    public void OnlyAFullScreenAdIsAlreadyLoadingWhenItAnnouncesItsLoad()
    {
        var announcement = new Announcement();
        var blank = new AdUnitId { Id = " " };
        IAd[] made =
        [
            new BannerAd(blank, new DefaultAdDisplayOptions(), announcement, new BannerEventsHandler()),
            new InterstitialAd(blank, announcement, new InterstitialEventsHandler()),
            new RewardAd(blank, announcement, new RewardEventsHandler()),
        ];

        // The ads load in the order of the array, so the recorded states below follow it: banner,
        // interstitial, reward.
        Assert.All(made, ad => Assert.Equal(InstructionStatus.Faulted, ad.Load(Settings).Status));
        Assert.Equal([AdEntityState.Created, AdEntityState.Loading, AdEntityState.Loading], announcement.States);
        Assert.All(made, ad => Assert.Equal(AdEntityState.Destroyed, ad.AdEntityState));
    }

    protected override Host CreateHost() =>
        base.CreateHost() with { Web = new Desktop.FolderTransport(DataFolder, new OfflineTransport()) };

    private sealed class Network(string alias, List<SlowAd> made, params int[] ratings) : IAdNetwork, IAdvertisementFactory,
        IAdUnitConfiguration
    {
        public string Alias => alias;

        public NetworkStatus Status { get; set; } = NetworkStatus.IsReady;

        public IAdvertisementFactory AdvertisementFactory => this;

        public IAdUnitConfiguration AdUnitConfiguration => this;

        public IEnumerable<AdUnitId> InterstitialIds => [];

        public IEnumerable<AdUnitId> BannerIds => [];

        /// <summary>
        /// The id joins alias and rating, so network "a" with ratings 2 and 1 offers "a2" and then
        /// "a1". Putting them in order is left to the loader.
        /// </summary>
        public IEnumerable<AdUnitId> RewardIds => ratings.Select(rating => new AdUnitId { Id = alias + rating, Rating = rating });

        /// <summary>
        /// The answer depends on the status at the time of the call: a broken network fails at
        /// once, and any other gives a task that is left undecided.
        /// </summary>
        public LoadingTask Initialize(ICommonAdSettings settings) =>
            new() { Status = Status == NetworkStatus.Broken ? InstructionStatus.Faulted : InstructionStatus.Undefine };

        public IInterstitialAd CreateInterstitial(AdUnitId unit) => throw new NotSupportedException();

        public IBannerAd CreateBanner(AdUnitId unit) => throw new NotSupportedException();

        /// <summary>
        /// Adds the ad to the shared list before returning it, so an ad counts as tried even if it
        /// never loads.
        /// </summary>
        public IRewardAd CreateReward(AdUnitId unit)
        {
            made.Add(new(unit));
            return made[^1];
        }
    }

    private sealed class Announcement : IAdEventsHandler
    {
        public List<AdEntityState> States { get; } = [];

        /// <summary>
        /// Reads the state during the call, because the ad moves on to another one afterwards.
        /// </summary>
        public void OnStartLoad(object sender, AdEventArgs arguments) => States.Add(((IAd)sender).AdEntityState);
    }

    /// <summary>
    /// Counts as loading from its creation, and its task is never completed here. A test plays the
    /// network's answer by setting the state.
    /// </summary>
    private sealed record SlowAd(AdUnitId UnitId) : IRewardAd
    {
        public string UniqueId => UnitId.Id;

        public AdEntityState AdEntityState { get; set; } = AdEntityState.Loading;

        public LoadingTask Load(ICommonAdSettings settings) => new();

        public void Show() => throw new NotSupportedException();

        public void Dispose() => AdEntityState = AdEntityState.Destroyed;
    }
}
