/*
 * Turns the callbacks of one non-rewarded full-screen view into interstitial events. NetworkAd
 * handles loading, failure and payment through the two handlers passed to its constructor;
 * opening, impression and closing are wired here.
 */
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.AdMob.Advertisements;

/// <summary>A full-screen ad between games. It destroys itself once closed.</summary>
public sealed class InterstitialAd : NetworkAd<FullScreenView>, IInterstitialAd
{
    private readonly ILog log = AdLog.For(typeof(InterstitialAd));
    private readonly IInterstitialEventsHandler events;

    public InterstitialAd(AdUnitId unit, IAdEventsHandler adEventsHandler, IInterstitialEventsHandler events) : base(
        unit, new(unit.Id, isRewarded: false), adEventsHandler,
        events.HandleInterstitialAdFailedToLoad, events.HandleInterstitialAdPaid)
    {
        // The lambdas below capture the parameter; the field is for OnLoaded, which the base calls
        // once a load succeeds.
        this.events = events;
        View.Opening += () => events.HandleInterstitialAdOpening(this, Arguments());
        View.Impression += () => events.HandleInterstitialAdDidRecordImpression(this, Arguments());
        View.Closed += () =>
        {
            // Reported before Destroy, so direct listeners still see the state from before
            // closing; listeners behind the main-thread queue may find it Destroyed.
            events.HandleInterstitialAdClosed(this, Arguments());
            Destroy();
        };
        log.Debug("create interstitial {0} hash {1}", UniqueId, View.GetHashCode());
    }

    public override void Destroy()
    {
        log.Debug("destroy interstitial {0} hash {1}", UniqueId, View.GetHashCode());
        base.Destroy();
    }

    protected override void OnLoaded() => events.HandleInterstitialAdLoaded(this, Arguments());
}
