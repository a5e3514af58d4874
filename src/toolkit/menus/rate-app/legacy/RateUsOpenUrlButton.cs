using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets.Standard;

namespace Quil.ToolKit.StandardMenus.RateApp.Legacy;

/// <summary>The older rate view's button. It reports once, when the view goes, whether it reached the store page.</summary>
public sealed class RateUsOpenUrlButton : BaseOpenUrlButton
{
    public SceneObject? UIView;

    private bool isRated;
    private int parentalGateAttempts;

    public event Action<bool>? Callback;

    // The gate stands before the store whatever the remote settings say of it.
    protected override void DoAwake() => widgetSettings.parentalGate = true;

    protected override void DoTouch()
    {
        if (!widgetSettings.parentalGate)
        {
            RateApp();
            return;
        }

        parentalGateAttempts++;
        ParentalGate.Service.ParentalGate.GateService.CreateUIView(
            success: _ => RateApp(),
            reject: _ => ReviewReports.Announce(PMEvents.pgReject, AMEvents.pgReject),
            close: _ => ReviewReports.Announce(PMEvents.pgClose, AMEvents.pgClose));
    }

    protected override void DoDestroy()
    {
        ReviewReports.TrackButton("btn", isRated, parentalGateAttempts, widgetSettings.parentalGate);
        Callback?.Invoke(isRated);
    }

    private void RateApp()
    {
        isRated = true;
        Messenger.Dispatch(AMEvents.raSuccess);
        ReviewRequestProxy.OpenReview();
        UIView.OrNull()?.Destroy();
    }
}
