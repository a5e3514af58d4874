using Quil.ToolKit.Analytics.ATT.Interfaces;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>Offers the consent windows until there is an answer, unless they are switched off remotely.</summary>
public sealed class DefaultAnalyticsBannerEnabled(AnalyticsDataCollection collection) : IAnalyticsBannerEnabled
{
    private static readonly VrkAnalyticsKey EnableBannerKey = new("pu", "enablePrivacyBanner");

    public bool BannerEnabled => EnableBannerKey.AsRemoteBool(or: true) && collection.CollectionEnabled is null;
}
