/*
 * Takes an overlay hold for the review view on creation, tracks the opening, and on destruction
 * gives the hold back before dispatching raClose. The two ends must stay paired, or the hold
 * outlives the view.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp.Legacy;

/// <summary>Marks the older rate view as open for as long as it lives.</summary>
public sealed class RateUsControllerUni : Behaviour
{
    internal const string TitleName = "titleBanner";

    private const float KoreanLineSpacing = -8.5f;

    private OverlayHold? hold;

    protected override void OnCreate()
    {
        hold = new OverlayHold(VornAppUIViewMode.ReviewView);
        AnalyticsService.TrackEvent(ReviewRequestController.analyticsKey, "action", "open");
    }

    protected override void OnStart()
    {
        // Only Korean changes the spacing; a missing banner or label is skipped quietly.
        if (App.State.currentLang == VornAppUILang.ko)
            SceneObject.FindChild(TitleName)?.Get<TextLabel>()?.LineSpacing = KoreanLineSpacing;
    }

    protected override void OnDestroy()
    {
        hold?.Dispose();
        Messenger.Dispatch(AMEvents.raClose);
    }
}
