/*
 * Adds the share menu's button, events and messages to OfferUIView, which binds the offer button
 * to Accept and the close button and lock screen to Close, and lets only the first touch through.
 * The design given to SetDesignType travels in each event's MenuType. Destroying the view sends
 * the close messages, whether the offer was taken or not.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu.EventArgs;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ShareMenu.UIView;

/// <summary>What the share menu needs of its view.</summary>
public interface IShareMenuUI
{
    event EventHandler<ShareMenuEventArgs>? Closed;

    event EventHandler<ShareMenuEventArgs>? Shared;

    void SetDesignType(string design);
}

/// <summary>Invites a parent to recommend the game.</summary>
public sealed class ShareMenuStandardUIView : OfferUIView, IShareMenuUI
{
    public ButtonWidget? shareButton;

    public event EventHandler<ShareMenuEventArgs>? Closed;

    public event EventHandler<ShareMenuEventArgs>? Shared;

    protected override VornAppUIViewMode Mode => VornAppUIViewMode.ShareMenuView;

    protected override ButtonWidget? OfferButton => shareButton;

    protected override void Accept()
    {
        Shared?.Invoke(this, new() { Action = "touch", MenuType = menuType });
        Messenger.Dispatch(AMEvents.shareSuccess);
    }

    protected override void Close() => Closed?.Invoke(this, new() { Action = "close", MenuType = menuType });

    protected override void OnDestroy()
    {
        // Releases the overlay hold first, so receivers of the close messages no longer find this
        // view's hold.
        base.OnDestroy();
        Messenger.Dispatch(AMEvents.shareClose);
        StateMachine.Broadcast(PMEvents.shareClose);
    }
}
