/*
 * Separates listening to interstitial ads from reporting about them. Code that needs the main
 * thread should listen through IAdvertisementEventsService, which shares the listening side; the
 * handler's own events come on the reporting thread.
 */
using Quil.ToolKit.AdvertisementService.Events;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

/// <summary>What happens to interstitial ads. The sender is the ad.</summary>
public interface IInterstitialAdEvents
{
    event EventHandler<AdEventArgs>? InterstitialAdLoaded;
    event EventHandler<AdEventArgs>? InterstitialAdFailedToLoad;
    event EventHandler<AdEventArgs>? InterstitialAdClosed;
    event EventHandler<AdEventArgs>? InterstitialAdOpening;
    event EventHandler<RevenueAdEventArgs>? InterstitialAdPaid;
    event EventHandler<AdEventArgs>? InterstitialAdDidRecordImpression;
    event EventHandler<AdEventArgs>? InterstitialAdClicked;
}

/// <summary>Where the ads report it, from any thread.</summary>
public interface IInterstitialEventsHandler : IInterstitialAdEvents
{
    void HandleInterstitialAdLoaded(object sender, AdEventArgs arguments);
    /// <summary>
    /// NetworkAd calls this before it destroys the failed ad, with the reason in Message.
    /// </summary>
    void HandleInterstitialAdFailedToLoad(object sender, AdEventArgs arguments);
    void HandleInterstitialAdClosed(object sender, AdEventArgs arguments);
    void HandleInterstitialAdOpening(object sender, AdEventArgs arguments);
    /// <summary>
    /// NetworkAd fills in revenue and currency but leaves TimeFromRequest at 0, so the age of the
    /// ad can't be worked out from this event.
    /// </summary>
    void HandleInterstitialAdPaid(object sender, RevenueAdEventArgs arguments);
    void HandleInterstitialAdDidRecordImpression(object sender, AdEventArgs arguments);
    void HandleInterstitialAdClicked(object sender, AdEventArgs arguments);
}
