using Quil.ToolKit.StandardMenus.RateApp.Legacy;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>Opens the store page for a review, whatever the limits on asking for one.</summary>
public class ReviewButton : BaseOpenUrlButton
{
    protected override void DoTouch() => AfterGate(() => ReviewRequestController.instance.RequestReview(null, force: true));
}
