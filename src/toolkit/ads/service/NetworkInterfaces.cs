using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AdvertisementService.Settings;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

/// <summary>A network's units, each list in the network's own order.</summary>
public interface IAdUnitConfiguration
{
    IEnumerable<AdUnitId> InterstitialIds { get; }

    IEnumerable<AdUnitId> BannerIds { get; }

    IEnumerable<AdUnitId> RewardIds { get; }
}

/// <summary>Makes a new ad for each attempt to load.</summary>
public interface IAdvertisementFactory
{
    IInterstitialAd CreateInterstitial(AdUnitId unit);

    IBannerAd CreateBanner(AdUnitId unit);

    IRewardAd CreateReward(AdUnitId unit);
}

/// <summary>The start-up of one network's own library.</summary>
public interface ISdkInitializer
{
    event EventHandler? OnInitialized;

    NetworkStatus Status { get; }

    void Execute(ICommonAdSettings settings);
}
