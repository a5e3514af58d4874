/*
 * Splits banner events into a side to listen to and a side to report to.
 * IAdvertisementEventsService inherits the listening side too, so the same event names exist
 * twice: raised at once here, and later on the main thread there.
 */
using Quil.ToolKit.AdvertisementService.Events;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

/// <summary>What happens to banner ads. The sender is the ad.</summary>
public interface IBannerAdEvents
{
    event EventHandler<AdEventArgs>? BannerAdLoaded;
    event EventHandler<AdEventArgs>? BannerAdFailedToLoad;
    event EventHandler<AdEventArgs>? BannerAdShowing;
    event EventHandler<AdEventArgs>? BannerAdHiding;
    event EventHandler<AdEventArgs>? BannerAdClicked;
    event EventHandler<RevenueAdEventArgs>? BannerAdPaid;
}

/// <summary>Where the ads report it, from any thread.</summary>
public interface IBannerEventsHandler : IBannerAdEvents
{
    void HandleBannerAdLoaded(object sender, AdEventArgs arguments);
    void HandleBannerAdFailedToLoad(object sender, AdEventArgs arguments);
    void HandleBannerAdShowing(object sender, AdEventArgs arguments);
    void HandleBannerAdHiding(object sender, AdEventArgs arguments);
    void HandleBannerAdClicked(object sender, AdEventArgs arguments);
    /// <summary>
    /// Revenue is in millionths: 2,500,000 means 2.5 units of CurrencyCode.
    /// </summary>
    void HandleBannerAdPaid(object sender, RevenueAdEventArgs arguments);
}
