using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Models.Remotes;

namespace Quil.ToolKit.AdvertisementService.Loaders;

/// <summary>Obtains one ad of a kind, or null. A request is dropped while another of its kind is under way.</summary>
public interface IMultiLoader
{
    void LoadInterstitialAd(Action<IInterstitialAd?> completion);

    /// <param name="held">The unit of the banner now held: only units ordered before it are tried.</param>
    void LoadBannerAd(Action<IBannerAd?> completion, AdUnitId? held);

    void LoadRewardAd(Action<IRewardAd?> completion);
}

/// <summary>A unit of a network that is worth a try.</summary>
public sealed record LoaderAdUnit(string AdNetworkId, AdUnitId UnitId, Func<AdUnitId, IAd> Factory);
