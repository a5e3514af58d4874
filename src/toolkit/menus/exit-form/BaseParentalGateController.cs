/*
 * Ends a dialog with one of three outcomes: success, rejection or closing. DoAction,
 * RejectParentalGate and CloseParentalGate pass the matching announcer to End, which clears the
 * gate's view flag, announces and then destroys the scene object. Each announcer raises its event
 * first and then tells the app. The back key takes the closing path.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>A dialog that the back key closes, and that announces its outcome as the gate does.</summary>
public class BaseParentalGateController : Behaviour
{
    private readonly ParentalGateAppUICommunication app = new();

    public event Action<Component>? parentalGateSuccessEvent;

    public event Action<Component>? parentalGateRejectEvent;

    public event Action<Component>? parentalGateCloseEvent;

    public bool IsDestroying { get; private set; }

    public void DoAction(bool passParentalGate) =>
        End(passParentalGate ? OnParentalGateSuccess : OnParentalGateReject, click: !passParentalGate);

    public void RejectParentalGate()
    {
        if (!IsDestroying)
            End(OnParentalGateReject, click: true);
    }

    public void CloseParentalGate()
    {
        if (!IsDestroying)
            End(OnParentalGateClose, click: true);
    }

    public void OnParentalGateSuccess(Component sender)
    {
        parentalGateSuccessEvent?.Invoke(sender);
        app.SendSuccessEvent();
    }

    public void OnParentalGateReject(Component sender)
    {
        parentalGateRejectEvent?.Invoke(this);
        app.SendRejectEvent();
    }

    public void OnParentalGateClose(Component sender)
    {
        parentalGateCloseEvent?.Invoke(this);
        app.SendCloseEvent();
    }

    // A real gate may lie over this dialog: the back key is then the gate's, and so is the flag.
    private static bool IsUnderGate => OverlayHold.IsHeld(VornAppUIViewMode.ParentalGateView);

    protected override void OnUpdate()
    {
        // The gate is tested first, so that a press meant for a gate above is not taken here.
        if (!IsUnderGate && BackKey.Take())
            CloseParentalGate();
    }

    private void End(Action<Component> announce, bool click)
    {
        // Set before the announcement, so that a handler that calls RejectParentalGate or
        // CloseParentalGate in turn does not end the dialog twice.
        IsDestroying = true;
        if (!IsUnderGate)
            App.State.uiViewMode &= ~VornAppUIViewMode.ParentalGateView;
        if (click)
            Audio.Audio.PlayClick(1);
        announce(this);
        SceneObject.Destroy();
    }
}
