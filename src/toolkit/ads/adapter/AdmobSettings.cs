using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Core.Configuration;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.AdvertisementService.AdMob.Configurations;

public sealed class AdmobAdIds : AdIds;

/// <summary>The network's units: the remote ones if there are any, else the game's.</summary>
public sealed class AdmobSettings(IOptions<AdmobAdIds> options) : IAdUnitConfiguration
{
    private readonly ILog logger = AdLog.For(typeof(AdmobSettings));
    private AdmobAdIds adIds = new();

    public static AnalyticsKey RemoteAdIds { get; } = new AdvertisementAnalyticsKey("admobIds");

    public IEnumerable<AdUnitId> InterstitialIds => Copy(adIds.Interstitial);

    public IEnumerable<AdUnitId> BannerIds => Copy(adIds.Banner);

    public IEnumerable<AdUnitId> RewardIds => Copy(adIds.Reward);

    public bool Build()
    {
        if (options.Value is not { } received)
        {
            logger.Error("Remote configs 'AdmobAdIds' not received");
            return false;
        }

        adIds = received;
        return true;
    }

    // Remote JSON may hold null for a list or for a unit.
    private static List<AdUnitId> Copy(AdUnitId?[]? units) => [.. units?.OfType<AdUnitId>() ?? []];
}
