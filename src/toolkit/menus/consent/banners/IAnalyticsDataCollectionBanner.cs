using Quil.ToolKit.Analytics.ATT.CoreMenu;

namespace Quil.ToolKit.Analytics.ATT.CoreMenuAtt;

/// <summary>Asks the parents about data collection, if they are to be asked.</summary>
public interface IAnalyticsDataCollectionBanner
    : IStandardMenu<AnalyticsDataCollectionBannerSettings, AnalyticsDataCollectionBannerEventArgs>;

/// <summary>How a consent window is shown.</summary>
public sealed class AnalyticsDataCollectionBannerSettings : BaseSettings
{
    /// <summary>Shows it even when the banner is not enabled.</summary>
    public bool Force { get; init; }
}

/// <summary>The parents' answer.</summary>
public sealed class AnalyticsDataCollectionBannerEventArgs : MenuEventArgs
{
    public bool Success { get; init; }
}
