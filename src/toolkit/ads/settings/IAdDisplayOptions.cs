using Quil.ToolKit.AdvertisementService.Enums;

namespace Quil.ToolKit.AdvertisementService.Interfaces;

/// <summary>How banners look and where they stand.</summary>
public interface IAdDisplayOptions
{
    BannerSize BannerAdSize { get; }

    BannerPosition BannerPosition { get; }

    Color BannerBackgroundColor { get; }
}
