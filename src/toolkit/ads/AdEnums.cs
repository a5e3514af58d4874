/*
 * Names the kinds of ad, the stages of a network's start, and the sizes and places of banners.
 */
namespace Quil.ToolKit.AdvertisementService.Enums;

/// <summary>
/// The values are separate bits, so Banner and Rewarded combine to 5 without ambiguity.
/// </summary>
public enum AdType
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
}

public enum NetworkStatus
{
    Undefine,
    Created,
    InProgressInitialization,
    IsReady,
    Broken,
}

public enum BannerAdSize
{
    Banner,
    MediumRectangle,
    IABBanner,
    Leaderboard,
    SmartBanner,
    Fixed,
    Adaptive,
}

public enum AdSizeType
{
    Standard,
    SmartBanner,
    Adaptive,
}

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
