/*
 * Separates listening to rewarded ads from reporting about them. The two sides are named
 * differently: HandleRewardedAdClosed, for instance, leads to RewardAdClosed, and
 * HandleUserEarnedReward to RewardAdUserEarnedReward.
 */
using Quil.ToolKit.AdvertisementService.Events;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

/// <summary>What happens to rewarded ads. The sender is the ad.</summary>
public interface IRewardAdEvents
{
    event EventHandler<AdEventArgs>? RewardAdClosed;
    event EventHandler<AdEventArgs>? RewardAdOpening;
    /// <summary>
    /// The event to grant a reward on; RewardAdClosed carries nothing that says whether one was
    /// earned.
    /// </summary>
    event EventHandler<AdEventArgs>? RewardAdUserEarnedReward;
    event EventHandler<AdEventArgs>? RewardAdLoaded;
    event EventHandler<AdEventArgs>? RewardAdFailedToLoad;
    /// <summary>
    /// Concerns an ad whose showing failed, unlike RewardAdFailedToLoad, after which NetworkAd
    /// destroys the ad.
    /// </summary>
    event EventHandler<AdEventArgs>? RewardAdFailedToShow;
    event EventHandler<RevenueAdEventArgs>? RewardAdPaid;
    event EventHandler<AdEventArgs>? RewardAdDidRecordImpression;
    event EventHandler<AdEventArgs>? RewardAdClicked;
}

/// <summary>Where the ads report it, from any thread.</summary>
public interface IRewardEventsHandler : IRewardAdEvents
{
    void HandleRewardedAdClosed(object sender, AdEventArgs arguments);
    void HandleRewardedAdOpening(object sender, AdEventArgs arguments);
    void HandleUserEarnedReward(object sender, AdEventArgs arguments);
    void HandleRewardedAdLoaded(object sender, AdEventArgs arguments);
    void HandleRewardedAdFailedToLoad(object sender, AdEventArgs arguments);
    void HandleRewardedAdFailedToShow(object sender, AdEventArgs arguments);
    void HandleRewardedAdPaid(object sender, RevenueAdEventArgs arguments);
    void HandleRewardedAdDidRecordImpression(object sender, AdEventArgs arguments);
    void HandleRewardedAdClicked(object sender, AdEventArgs arguments);
}
