using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>What a gate tells the rest of the app: that it is open, and how it ended.</summary>
public sealed class ParentalGateAppUICommunication
{
    public const VornAppUIViewMode UIViewMode = VornAppUIViewMode.ParentalGateView;

    private OverlayHold? hold;

    public bool AllowDisplay => !App.State.isShowParentalGate;

    /// <summary>Sets the gate's flag and switches the gestures off.</summary>
    public void RegisterUIView() => hold ??= new OverlayHold(UIViewMode);

    public void CancelUIViewRegistration()
    {
        hold?.Dispose();
        hold = null;
    }

    public void SendShowEvent(bool viewIsDisplayed)
    {
        Messenger.Dispatch(AMEvents.pgShowUIView, viewIsDisplayed);
        if (viewIsDisplayed)
            StateMachine.Broadcast(PMEvents.pgOpenUIView);
    }

    public void SendSuccessEvent() => Send(AMEvents.pgSuccess, PMEvents.pgSuccess);

    public void SendRejectEvent() => Send(AMEvents.pgReject, PMEvents.pgReject);

    public void SendCloseEvent() => Send(AMEvents.pgClose, PMEvents.pgClose);

    private static void Send(string message, string machineEvent)
    {
        Messenger.Dispatch(message);
        StateMachine.Broadcast(machineEvent);
    }
}
