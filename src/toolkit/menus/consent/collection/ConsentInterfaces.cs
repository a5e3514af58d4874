namespace Quil.ToolKit.Analytics.ATT.Interfaces;

/// <summary>Acts on the parents' answer about data collection.</summary>
public interface IAnalyticsDataCollection
{
    void SetCollectionEnabled(bool enabled);
}

/// <summary>Says whether the consent windows may be offered.</summary>
public interface IAnalyticsBannerEnabled
{
    bool BannerEnabled { get; }
}
