/*
 * Translates the toolkit's banner descriptions into the values the ad network takes, and throws
 * ArgumentOutOfRangeException for input it can't map.
 */
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.LocalNetwork;

namespace Quil.ToolKit.AdvertisementService.AdMob.Extensions;

/// <summary>Our banner sizes and positions in the network's terms.</summary>
public static class BannerEnumsExtensions
{
    /// <summary>
    /// The adaptive arm comes first, so such a size is built from its Width whatever its BannerType
    /// says. A null matches no pattern and ends in the throwing arm.
    /// </summary>
    public static AdSize ToAdMobAdSize(this BannerSize self) => self switch
    {
        AdaptiveBannerSize adaptive => AdSize.GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(adaptive.Width),
        { BannerType: BannerAdSize.Banner } => AdSize.Banner,
        { BannerType: BannerAdSize.MediumRectangle } => AdSize.MediumRectangle,
        { BannerType: BannerAdSize.IABBanner } => AdSize.IABBanner,
        { BannerType: BannerAdSize.Leaderboard } => AdSize.Leaderboard,
        { BannerType: BannerAdSize.SmartBanner } => AdSize.SmartBanner,
        _ => throw new ArgumentOutOfRangeException(nameof(self)),
    };

    /// <summary>
    /// The cast goes by number, so both enums must keep equal values for equal places.
    /// </summary>
    public static AdPosition ToAdMobAdPosition(this BannerPosition self) =>
        Enum.IsDefined(self) ? (AdPosition)self : throw new ArgumentOutOfRangeException(nameof(self), self, null);
}
