/*
 * Logs and raises what interstitial ads report, on the thread that reports it. InterstitialAd and
 * its base NetworkAd call the Handle methods; AdEventsHandler listens to the events and passes
 * them on to the main thread. Subscribers are called directly, so an exception in one keeps later
 * ones from being called and returns to the ad.
 */
using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.AdvertisementService.Interfaces;

namespace Quil.ToolKit.AdvertisementService.EventHandlers;

public sealed class InterstitialEventsHandler : KindEventsHandler, IInterstitialEventsHandler
{
    public event EventHandler<AdEventArgs>? InterstitialAdLoaded;
    public event EventHandler<AdEventArgs>? InterstitialAdFailedToLoad;
    public event EventHandler<AdEventArgs>? InterstitialAdClosed;
    public event EventHandler<AdEventArgs>? InterstitialAdOpening;
    public event EventHandler<RevenueAdEventArgs>? InterstitialAdPaid;
    public event EventHandler<AdEventArgs>? InterstitialAdDidRecordImpression;
    public event EventHandler<AdEventArgs>? InterstitialAdClicked;

    public void HandleInterstitialAdLoaded(object sender, AdEventArgs arguments) =>
        Raise(InterstitialAdLoaded, sender, arguments, "[{0}] InterstitialAd : AdLoaded");

    /// <summary>
    /// The line's {1} is the Message, which for a failed network load holds the error and the
    /// response info.
    /// </summary>
    public void HandleInterstitialAdFailedToLoad(object sender, AdEventArgs arguments) =>
        Raise(InterstitialAdFailedToLoad, sender, arguments, "[{0}] InterstitialAd : AdFailedToLoad, because {1}");

    /// <summary>
    /// InterstitialAd destroys itself as soon as this returns, so work that needs the living view
    /// must be done in a direct subscriber.
    /// </summary>
    public void HandleInterstitialAdClosed(object sender, AdEventArgs arguments) =>
        Raise(InterstitialAdClosed, sender, arguments, "[{0}] InterstitialAd : AdClosed");

    public void HandleInterstitialAdOpening(object sender, AdEventArgs arguments) =>
        Raise(InterstitialAdOpening, sender, arguments, "[{0}] InterstitialAd : AdOpened");

    public void HandleInterstitialAdPaid(object sender, RevenueAdEventArgs arguments) =>
        Raise(InterstitialAdPaid, sender, arguments, "[{0}] InterstitialAd : AdPaid");

    public void HandleInterstitialAdDidRecordImpression(object sender, AdEventArgs arguments) =>
        Raise(InterstitialAdDidRecordImpression, sender, arguments, "[{0}] InterstitialAd : AdDidRecordImpression");

    public void HandleInterstitialAdClicked(object sender, AdEventArgs arguments) =>
        Raise(InterstitialAdClicked, sender, arguments, "[{0}] InterstitialAd : Clicked");
}
