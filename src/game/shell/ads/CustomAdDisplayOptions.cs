/*
 * Gives the ad service the banner's size, place and background, with the size worked out once,
 * when the object is made.
 */
using Quil.ToolKit.AdvertisementService;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.LocalNetwork;

namespace Packages.Glyphora.Services.AdService;

/// <summary>A banner along the whole bottom of the screen, on white.</summary>
public sealed class CustomAdDisplayOptions : IAdDisplayOptions
{
    private readonly AdaptiveBannerSize bannerSize;

    public CustomAdDisplayOptions()
    {
        // The height comes from the platform's adaptive size for the full width in landscape; a
        // later change of width does not alter the stored result.
        var size = AdSize.GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth);
        bannerSize = new(size.Width, size.Height);
    }

    public BannerSize BannerAdSize => bannerSize;

    public BannerPosition BannerPosition => BannerPosition.Bottom;

    public Color BannerBackgroundColor => Color.White;
}
