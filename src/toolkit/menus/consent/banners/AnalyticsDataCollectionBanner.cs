/*
 * Decides whether parents see the data-collection window, and turns the outcome into a stored
 * answer. Show either opens the window through ForceShow or settles the matter without it;
 * WindowClosed later receives the answer, stores it through AnalyticsDataCollection, reports it
 * and passes it on.
 */
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Analytics.ATT.Interfaces;
using Quil.ToolKit.Analytics.ATT.Scripts;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Analytics.ATT;

/// <summary>Offers the data-collection window and stores its answer. Where it is switched off, the answer is yes.</summary>
public sealed class AnalyticsDataCollectionBanner(
    AppState appState, AnalyticsDataCollection collection, IAnalyticsDataCollectionUI ui, IAnalyticsBannerEnabled banner)
    : IAnalyticsDataCollectionBanner
{
    public bool CanShow => !IsWindowOpen && collection.CollectionEnabled is null;

    public bool Enabled => banner.BannerEnabled && CanShow;

    private bool IsWindowOpen => appState.uiViewMode.HasFlag(VornAppUIViewMode.AnalyticsATT);

    public bool Show(AnalyticsDataCollectionBannerSettings settings, Action<AnalyticsDataCollectionBannerEventArgs>? callback)
    {
        // Force skips every check, including those for an open window and for an answer already
        // stored.
        if (settings.Force || Enabled)
            return ForceShow(settings, callback);

        // While a window is open the parent is still making up their mind.
        if (!IsWindowOpen)
            collection.AssumeYes();

        // The callback is not called on this path, so callers must act on the false, as
        // PrivacyPolicyState does by reporting Fail.
        return false;
    }

    public bool ForceShow(
        AnalyticsDataCollectionBannerSettings settings, Action<AnalyticsDataCollectionBannerEventArgs>? callback)
    {
        var isShown = ui.ShowUI(settings, answer => WindowClosed(answer, callback));
        if (isShown)
            Report(ATTWindowAnalyticsAction.Open);

        return isShown;
    }

    public void WindowClosed(
        AnalyticsDataCollectionBannerEventArgs answer, Action<AnalyticsDataCollectionBannerEventArgs>? callback)
    {
        // Storing comes before the callback, so the caller already finds the new answer in
        // CollectionEnabled.
        collection.SetAnalyticsCollection(answer.Success);
        Report(answer.Success ? ATTWindowAnalyticsAction.Agree : ATTWindowAnalyticsAction.No);
        callback?.Invoke(answer);
    }

    /// <summary>
    /// The event carries openings as well as answers, despite its name.
    /// </summary>
    private static void Report(ATTWindowAnalyticsAction action) =>
        AnalyticsService.TrackEvent(new CloseDataCollectionEvent(action));
}
