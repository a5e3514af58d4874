/*
 * Turns the callbacks of one rewarded full-screen view into reward events, while NetworkAd handles
 * loading, failure and payment. Closing and a failed show are only reported, so the view lives
 * until Destroy or Dispose is called.
 */
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.AdMob.Advertisements;

/// <summary>A full-screen ad that rewards whoever watches it to the end.</summary>
public sealed class RewardAd : NetworkAd<FullScreenView>, IRewardAd
{
    private readonly ILog log = AdLog.For(typeof(RewardAd));
    private readonly IRewardEventsHandler events;

    public RewardAd(AdUnitId unit, IAdEventsHandler adEventsHandler, IRewardEventsHandler events) : base(
        unit, new(unit.Id, isRewarded: true), adEventsHandler, events.HandleRewardedAdFailedToLoad, events.HandleRewardedAdPaid)
    {
        this.events = events;
        View.Closed += () => events.HandleRewardedAdClosed(this, Arguments());
        View.Opening += () => events.HandleRewardedAdOpening(this, Arguments());
        // Reported apart from Closed, so closing alone doesn't tell a listener that the reward was
        // earned.
        View.EarnedReward += () => events.HandleUserEarnedReward(this, Arguments());
        // The error text travels as the event's Message, which the log line of RewardEventsHandler
        // prints as the reason.
        View.FailedToShow += error => events.HandleRewardedAdFailedToShow(this, Arguments(error));
        View.Impression += () => events.HandleRewardedAdDidRecordImpression(this, Arguments());
    }

    public override void Destroy()
    {
        log.Debug("destroy reward {0}", UniqueId);
        base.Destroy();
    }

    protected override void OnLoaded() => events.HandleRewardedAdLoaded(this, Arguments());
}
