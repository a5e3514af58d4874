/*
 * Logs and raises what rewarded ads report, on the thread that reports it. RewardAd and its base
 * NetworkAd call the Handle methods, and AdEventsHandler carries the events on to the main thread.
 * The log line is written even when an event has no subscribers.
 */
using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.AdvertisementService.Interfaces;

namespace Quil.ToolKit.AdvertisementService.EventHandlers;

public sealed class RewardEventsHandler : KindEventsHandler, IRewardEventsHandler
{
    public event EventHandler<AdEventArgs>? RewardAdClosed;
    public event EventHandler<AdEventArgs>? RewardAdOpening;
    public event EventHandler<AdEventArgs>? RewardAdUserEarnedReward;
    public event EventHandler<AdEventArgs>? RewardAdLoaded;
    public event EventHandler<AdEventArgs>? RewardAdFailedToLoad;
    public event EventHandler<AdEventArgs>? RewardAdFailedToShow;
    public event EventHandler<RevenueAdEventArgs>? RewardAdPaid;
    public event EventHandler<AdEventArgs>? RewardAdDidRecordImpression;
    public event EventHandler<AdEventArgs>? RewardAdClicked;

    public void HandleRewardedAdClosed(object sender, AdEventArgs arguments) =>
        Raise(RewardAdClosed, sender, arguments, "[{0}] RewardAd : AdClosed");

    public void HandleRewardedAdOpening(object sender, AdEventArgs arguments) =>
        Raise(RewardAdOpening, sender, arguments, "[{0}] RewardAd : AdOpening");

    /// <summary>
    /// Independent of HandleRewardedAdClosed: nothing here ties the two together or orders them, so
    /// a listener must not count on one coming before the other.
    /// </summary>
    public void HandleUserEarnedReward(object sender, AdEventArgs arguments) =>
        Raise(RewardAdUserEarnedReward, sender, arguments, "[{0}] RewardAd : AdRewarded");

    public void HandleRewardedAdLoaded(object sender, AdEventArgs arguments) =>
        Raise(RewardAdLoaded, sender, arguments, "[{0}] RewardAd : AdLoaded");

    /// <summary>
    /// Also reached without any network request, when the unit's id is blank; the Message then
    /// reads "AdUnitId IsNullOrWhiteSpace".
    /// </summary>
    public void HandleRewardedAdFailedToLoad(object sender, AdEventArgs arguments) =>
        Raise(RewardAdFailedToLoad, sender, arguments, "[{0}] RewardAd: AdFailedToLoad, because {1}");

    public void HandleRewardedAdFailedToShow(object sender, AdEventArgs arguments) =>
        Raise(RewardAdFailedToShow, sender, arguments, "[{0}] RewardAd : AdFailedToShow, because {1}");

    /// <summary>
    /// Passes the payment on as it came, with Revenue still in millionths of the currency; a
    /// listener has to divide by 1,000,000.
    /// </summary>
    public void HandleRewardedAdPaid(object sender, RevenueAdEventArgs arguments) =>
        Raise(RewardAdPaid, sender, arguments, "[{0}] RewardAd : AdPaid");

    public void HandleRewardedAdDidRecordImpression(object sender, AdEventArgs arguments) =>
        Raise(RewardAdDidRecordImpression, sender, arguments, "[{0}] RewardAd : DidRecordImpression");

    public void HandleRewardedAdClicked(object sender, AdEventArgs arguments) =>
        Raise(RewardAdClicked, sender, arguments, "[{0}] RewardAd : AdClicked");
}
