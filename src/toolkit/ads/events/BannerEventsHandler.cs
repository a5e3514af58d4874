/*
 * Logs and raises what banner ads report. Each Handle method passes its event's current
 * subscribers to Raise in the base class, because C# lets only the declaring class read an event's
 * delegate. Raise writes the log line first and then calls the subscribers on the reporting
 * thread.
 */
using Quil.ToolKit.AdvertisementService.Events;
using Quil.ToolKit.AdvertisementService.Interfaces;

namespace Quil.ToolKit.AdvertisementService.EventHandlers;

public sealed class BannerEventsHandler : KindEventsHandler, IBannerEventsHandler
{
    public event EventHandler<AdEventArgs>? BannerAdLoaded;
    public event EventHandler<AdEventArgs>? BannerAdFailedToLoad;
    public event EventHandler<AdEventArgs>? BannerAdShowing;
    public event EventHandler<AdEventArgs>? BannerAdHiding;
    public event EventHandler<AdEventArgs>? BannerAdClicked;
    public event EventHandler<RevenueAdEventArgs>? BannerAdPaid;

    public void HandleBannerAdLoaded(object sender, AdEventArgs arguments) =>
        Raise(BannerAdLoaded, sender, arguments, "[{0}] BannerAd : AdLoaded");

    /// <summary>
    /// Raise fills {0} with the network's name and {1} with the Message, so a line without {1}
    /// leaves the reason out.
    /// </summary>
    public void HandleBannerAdFailedToLoad(object sender, AdEventArgs arguments) =>
        Raise(BannerAdFailedToLoad, sender, arguments, "[{0}] BannerAd : AdFailedToLoad, because {1}");

    public void HandleBannerAdShowing(object sender, AdEventArgs arguments) =>
        Raise(BannerAdShowing, sender, arguments, "[{0}] BannerAd : BannerAdShowing");

    public void HandleBannerAdHiding(object sender, AdEventArgs arguments) =>
        Raise(BannerAdHiding, sender, arguments, "[{0}] BannerAd : BannerAdHiding");

    public void HandleBannerAdClicked(object sender, AdEventArgs arguments) =>
        Raise(BannerAdClicked, sender, arguments, "[{0}] BannerAd : BannerAdClicked");

    /// <summary>
    /// The compiler infers RevenueAdEventArgs for T here, so listeners get the revenue and
    /// currency.
    /// </summary>
    public void HandleBannerAdPaid(object sender, RevenueAdEventArgs arguments) =>
        Raise(BannerAdPaid, sender, arguments, "[{0}] BannerAd : AdPaid");
}
