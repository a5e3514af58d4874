/*
 * Sets the contract between the ad service and the ads of a network: all kinds load and show
 * alike, while a banner can also be hidden, moved and measured.
 */
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Loaders;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AdvertisementService.Settings;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

public enum AdEntityState
{
    Created,
    Loading,
    Loaded,
    /// <summary>
    /// AdService treats a banner in this state as an empty slot, so its next pass can ask for
    /// another.
    /// </summary>
    Destroyed,
}

/// <summary>One ad of one unit. It loads once, and may still finish doing so after nobody waits for it.</summary>
public interface IAd : IDisposable
{
    AdUnitId UnitId { get; }

    string UniqueId { get; }

    AdEntityState AdEntityState { get; }

    LoadingTask Load(ICommonAdSettings settings);

    void Show();
}

public interface IInterstitialAd : IAd
{
    void Destroy();
}

public interface IRewardAd : IAd;

public interface IBannerAdDescription
{
    BannerAdSize Size { get; }

    BannerPosition Position { get; }

    Color BackgroundColor { get; }

    float HeightInPixels { get; }

    float WidthInPixels { get; }
}

public interface IBannerAd : IAd, IBannerAdDescription
{
    void Hide();

    void SetPosition(BannerPosition position);

    void SetPosition(int x, int y);

    void Destroy();
}
