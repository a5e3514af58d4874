using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;

namespace Quil.ToolKit.AdvertisementService.Services;

/// <summary>The front of the advertising.</summary>
public interface IAdService
{
    AdSizeType BannerSize { get; set; }

    BannerPosition BannerPosition { get; set; }

    /// <summary>Whether an ad of the kind is loaded. If none is, one is asked for.</summary>
    bool IsReadyAd(AdType adType);

    /// <summary>Shows the loaded ad of the kind. If none is, one is asked for; a banner then appears when it arrives.</summary>
    bool ShowAd(AdType adType);

    void HideBanner();

    /// <summary>Of the banner held, else of the last one measured on this device, else -1.</summary>
    float GetBannerHeightInPixels();

    /// <inheritdoc cref="GetBannerHeightInPixels"/>
    float GetBannerWidthInPixels();

    IAdvertisementEventsService GetEventService();

    void Initialize();

    void OnApplicationPause(bool isPaused);
}
