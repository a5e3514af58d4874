/*
 * Reports the outcome of the contact view in two ways: to its own subscribers through Closed and
 * Contacted, with the action and the design, and to the rest of the program through messages.
 * Accept and Close each raise one event, while OnDestroy announces the end of the view.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus.ContactUs.EventArgs;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ContactUs.UIView;

/// <summary>What the contact menu needs of its view.</summary>
public interface IContactUsUI
{
    event EventHandler<ContactUsMenuEventArgs>? Closed;

    event EventHandler<ContactUsMenuEventArgs>? Contacted;

    void SetDesignType(string design);
}

/// <summary>Invites a parent to write to the support.</summary>
public sealed class ContactUsStandardUIView : OfferUIView, IContactUsUI
{
    public ButtonWidget? contactUsButton;

    public event EventHandler<ContactUsMenuEventArgs>? Closed;

    public event EventHandler<ContactUsMenuEventArgs>? Contacted;

    protected override VornAppUIViewMode Mode => VornAppUIViewMode.ContactUsView;

    protected override ButtonWidget? OfferButton => contactUsButton;

    protected override void Accept()
    {
        // The message goes out before the event, so its listeners hear of the success before the
        // menu's callback runs.
        Messenger.Dispatch(AMEvents.contactUsSuccess);
        Contacted?.Invoke(this, new() { Action = "touch", MenuType = menuType });
    }

    protected override void Close() => Closed?.Invoke(this, new() { Action = "close", MenuType = menuType });

    /// <summary>
    /// This depends on the view's end and not on the answer, so contactUsClose also follows an
    /// accepted offer once the view is destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Messenger.Dispatch(AMEvents.contactUsClose);
        StateMachine.Broadcast(PMEvents.contactUsClose);
    }
}
