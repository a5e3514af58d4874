using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.Defaults;

/// <summary>A transparent banner across the bottom, for a game that has not said what it wants.</summary>
public sealed class DefaultAdDisplayOptions : IAdDisplayOptions
{
    public static readonly Color DefaultBannerColor = new(0, 0, 0, 0);

    public DefaultAdDisplayOptions() => LogFactory.CreateFor<DefaultAdDisplayOptions>()
        .Warning("Remember that you are using default implementation of IAdNetworkSettings");

    public BannerSize BannerAdSize => new AdaptiveBannerSize();

    public BannerPosition BannerPosition => BannerPosition.Bottom;

    public Color BannerBackgroundColor => DefaultBannerColor;
}
