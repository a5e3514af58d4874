using Quil.ToolKit.Analytics.ATT.CoreMenu;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics.ATT.CoreMenuAtt;

/// <summary>Opens the data-collection window; false when it cannot.</summary>
public interface IAnalyticsDataCollectionUI
{
    bool ShowUI(BaseSettings settings, Action<AnalyticsDataCollectionBannerEventArgs> callback);
}

/// <summary>The data-collection window as an object of the scene.</summary>
public sealed class AnalyticsDataCollectionUIMesh(IUIContainer container, ILog log)
    : ConsentUIMesh(container, log), IAnalyticsDataCollectionUI
{
    public const string MenuPath = "UI/ATTMenu";

    public bool ShowUI(BaseSettings settings, Action<AnalyticsDataCollectionBannerEventArgs> callback) =>
        Open(MenuPath, settings, agreed => callback(new() { Success = agreed }));
}
