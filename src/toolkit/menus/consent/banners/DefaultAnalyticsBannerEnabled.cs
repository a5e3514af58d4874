using Quil.ToolKit.Analytics.ATT.Interfaces;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>Offers the consent windows until there is an answer, unless they are switched off remotely.</summary>
public sealed class DefaultAnalyticsBannerEnabled(AnalyticsDataCollection collection) : IAnalyticsBannerEnabled
{
    private static State Game => GameInstance.Current.Get<State>();

    public bool BannerEnabled => Game.EnableBannerKey.AsRemoteBool(or: true) && collection.CollectionEnabled is null;

    private sealed class State
    {
        public readonly VrkAnalyticsKey EnableBannerKey = new("pu", "enablePrivacyBanner");
    }
}
