/*
 * Gives the game one place to listen to interstitial, reward and banner ads. An ad reports to the
 * handler of its kind, which raises its event at once on the reporting thread; the constructor has
 * hooked a forwarder to each of those events, and it queues the same sender and arguments for this
 * class's event of the same name. The start of a load takes a shorter way: the ad calls
 * OnStartLoad directly.
 */
using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.EventHandlers;

/// <summary>Raises the events of all three kinds again on the main thread, never inside the call that caused them.</summary>
public class AdEventsHandler : IAdEventsHandler, IAdvertisementEventsService
{
    private readonly ILog logger = AdLog.For(typeof(AdEventsHandler));

    /// <summary>
    /// Subscribes once and doesn't unsubscribe, so the three handlers keep this object reachable as
    /// long as they live. An event added to a kind's interface needs a line here as well, or its
    /// listeners on this class hear nothing.
    /// </summary>
    public AdEventsHandler(
        IInterstitialEventsHandler interstitialEvents, IRewardEventsHandler rewardEvents, IBannerEventsHandler bannerEvents)
    {
        interstitialEvents.InterstitialAdLoaded += Forward(() => InterstitialAdLoaded);
        interstitialEvents.InterstitialAdFailedToLoad += Forward(() => InterstitialAdFailedToLoad);
        interstitialEvents.InterstitialAdClosed += Forward(() => InterstitialAdClosed);
        interstitialEvents.InterstitialAdOpening += Forward(() => InterstitialAdOpening);
        interstitialEvents.InterstitialAdPaid += Forward(() => InterstitialAdPaid);
        interstitialEvents.InterstitialAdDidRecordImpression += Forward(() => InterstitialAdDidRecordImpression);
        interstitialEvents.InterstitialAdClicked += Forward(() => InterstitialAdClicked);

        rewardEvents.RewardAdClosed += Forward(() => RewardAdClosed);
        rewardEvents.RewardAdOpening += Forward(() => RewardAdOpening);
        rewardEvents.RewardAdUserEarnedReward += Forward(() => RewardAdUserEarnedReward);
        rewardEvents.RewardAdLoaded += Forward(() => RewardAdLoaded);
        rewardEvents.RewardAdFailedToLoad += Forward(() => RewardAdFailedToLoad);
        rewardEvents.RewardAdFailedToShow += Forward(() => RewardAdFailedToShow);
        rewardEvents.RewardAdPaid += Forward(() => RewardAdPaid);
        rewardEvents.RewardAdDidRecordImpression += Forward(() => RewardAdDidRecordImpression);
        rewardEvents.RewardAdClicked += Forward(() => RewardAdClicked);

        bannerEvents.BannerAdLoaded += Forward(() => BannerAdLoaded);
        bannerEvents.BannerAdFailedToLoad += Forward(() => BannerAdFailedToLoad);
        bannerEvents.BannerAdShowing += Forward(() => BannerAdShowing);
        bannerEvents.BannerAdHiding += Forward(() => BannerAdHiding);
        bannerEvents.BannerAdClicked += Forward(() => BannerAdClicked);
        bannerEvents.BannerAdPaid += Forward(() => BannerAdPaid);
    }

    /// <summary>
    /// Has no counterpart in the handlers of the kinds, hence no forwarder.
    /// </summary>
    public event EventHandler<AdEventArgs>? OnStartLoadAd;

    public event EventHandler<AdEventArgs>? InterstitialAdLoaded;
    public event EventHandler<AdEventArgs>? InterstitialAdFailedToLoad;
    public event EventHandler<AdEventArgs>? InterstitialAdClosed;
    public event EventHandler<AdEventArgs>? InterstitialAdOpening;
    public event EventHandler<RevenueAdEventArgs>? InterstitialAdPaid;
    public event EventHandler<AdEventArgs>? InterstitialAdDidRecordImpression;
    public event EventHandler<AdEventArgs>? InterstitialAdClicked;

    public event EventHandler<AdEventArgs>? RewardAdClosed;
    public event EventHandler<AdEventArgs>? RewardAdOpening;
    public event EventHandler<AdEventArgs>? RewardAdUserEarnedReward;
    public event EventHandler<AdEventArgs>? RewardAdLoaded;
    public event EventHandler<AdEventArgs>? RewardAdFailedToLoad;
    public event EventHandler<AdEventArgs>? RewardAdFailedToShow;
    public event EventHandler<RevenueAdEventArgs>? RewardAdPaid;
    public event EventHandler<AdEventArgs>? RewardAdDidRecordImpression;
    public event EventHandler<AdEventArgs>? RewardAdClicked;

    public event EventHandler<AdEventArgs>? BannerAdLoaded;
    public event EventHandler<AdEventArgs>? BannerAdFailedToLoad;
    public event EventHandler<AdEventArgs>? BannerAdShowing;
    public event EventHandler<AdEventArgs>? BannerAdHiding;
    public event EventHandler<AdEventArgs>? BannerAdClicked;
    public event EventHandler<RevenueAdEventArgs>? BannerAdPaid;

    /// <summary>
    /// Runs inside NetworkAd.Load, before the network is asked, so an exception from a listener
    /// reaches the caller of Load. It is virtual so that FakeAdEventsHandler can silence it.
    /// </summary>
    public virtual void OnStartLoad(object sender, AdEventArgs arguments) => OnStartLoadAd?.Invoke(sender, arguments);

    /// <summary>
    /// Takes a function and not the delegate itself, because the events are still null while the
    /// constructor runs: a value read then would stay null for good. The function reads the event
    /// anew at each raise, so a listener added later is found. One that joins after the raise but
    /// before the queue is drained misses that event.
    /// </summary>
    private EventHandler<T> Forward<T>(Func<EventHandler<T>?> subscribers) =>
        (sender, arguments) => EventTools.SafeInvokeOnMainThread(subscribers(), sender, arguments, logger);
}
