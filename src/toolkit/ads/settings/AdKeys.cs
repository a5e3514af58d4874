/*
 * Gathers the names under which remote settings are requested and local values stored, so that the
 * code that writes a value and the code that reads it agree.
 */
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.AdvertisementService;

/// <summary>The names of the advertising's remote settings and local preferences.</summary>
public static class AdKeys
{
    public const string AnalyticsTopic = "ad";
    /// <summary>
    /// The start counter lives on the device under this name; under another one, counting would
    /// begin again.
    /// </summary>
    public const string CountOfStartGame = "ad_CountOfStartGame";
    public const string BannerHeightInPixels = "ad_bannerHeightInPixels";
    public const string BannerWidthInPixels = "ad_bannerWidthInPixels";

    public static AnalyticsKey RemoteAdMainSettings { get; } = CreateAnalyticsKey("mainSettings");

    public static AnalyticsKey RemoteAdRestrictions { get; } = CreateAnalyticsKey("restrictions");

    public static AnalyticsKey RemoteAdOptionalSettings { get; } = CreateAnalyticsKey("optionalSettings");

    private static AdvertisementAnalyticsKey CreateAnalyticsKey(string action) => new(action);
}
