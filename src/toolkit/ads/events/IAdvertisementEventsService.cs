using Quil.ToolKit.AdvertisementService.Events;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

/// <summary>All ad events, on the main thread.</summary>
public interface IAdvertisementEventsService : IBannerAdEvents, IInterstitialAdEvents, IRewardAdEvents
{
    event EventHandler<AdEventArgs>? OnStartLoadAd;
}

/// <summary>Where an ad announces that it begins to load.</summary>
public interface IAdEventsHandler
{
    void OnStartLoad(object sender, AdEventArgs arguments);
}
