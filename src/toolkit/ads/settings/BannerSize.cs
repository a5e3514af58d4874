using Quil.ToolKit.AdvertisementService.Enums;

namespace Quil.ToolKit.AdvertisementService;

/// <summary>The size that a banner is asked for in.</summary>
public class BannerSize(BannerAdSize bannerType, AdSizeType size = AdSizeType.Standard)
{
    public BannerAdSize BannerType { get; set; } = bannerType;

    public AdSizeType Size { get; set; } = size;

    public static implicit operator BannerSize(BannerAdSize bannerType) => new(bannerType);
}

/// <summary>A banner whose height suits its width. A width of -1 is that of the screen.</summary>
public sealed class AdaptiveBannerSize(int width, int height, AdSizeType size = AdSizeType.Adaptive)
    : BannerSize(BannerAdSize.Adaptive, size)
{
    public AdaptiveBannerSize() : this(-1, 0)
    {
    }

    public int Width { get; } = width;

    public int Height { get; } = height;
}
