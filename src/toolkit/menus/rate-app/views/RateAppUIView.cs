/*
 * Gives the rate menu's views a shared life: OnStart takes the overlay hold, installs the pause
 * listener and binds the closing buttons, then DoStart binds the subclass's rating buttons. Those
 * buttons end in Rate, Rejected or RateWithStar, and the closing ones in Close, and all four go
 * through Answer, which lets only the first one raise its event. Destroying the view releases the
 * hold and sends the close message, whatever the answer was. The pause listener is kept per game
 * instance.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>A view that turns taps into one rating, and then destroys itself.</summary>
public abstract class RateAppUIView : Behaviour, IRateAppUI
{
    private static State Game => GameInstance.Current.Get<State>();

    public ButtonWidget closeButton = null!;

    /// <summary>Covers the screen behind the menu; touching it closes the menu.</summary>
    public ButtonWidget lockScreen = null!;

    /// <summary>
    /// Handed to the pause listener once, in OnStart, so a handler has to be added to Paused before
    /// then to be called.
    /// </summary>
    private readonly List<Action<bool>> callbacks = [];
    private string menuType = "";
    private OverlayHold? hold;
    private bool isAnswered;

    public event Action<bool> Paused { add => callbacks.Add(value); remove => callbacks.Remove(value); }

    public event EventHandler<RateButtonEventArgs>? Closed;

    public event EventHandler<RateButtonEventArgs>? Rated;

    public void SetDesignType(string design) => menuType = design;

    /// <summary>The buttons go with the view, so a binding is never undone.</summary>
    protected static void Bind(ButtonWidget button, Action<ButtonWidget> action)
    {
        button.widgetSettings.parentalGate = false;
        button.Touched += action;
    }

    /// <summary>Binds the buttons that give a rating.</summary>
    protected abstract void DoStart();

    protected void Rate(ButtonWidget button)
    {
        Messenger.Dispatch(AMEvents.raSuccess);
        Answer(Rated, new() { Rated = true, MenuType = menuType });
    }

    /// <summary>
    /// A refusal is also raised through Rated, so listeners must read the flag in the arguments and
    /// not take the event itself as consent.
    /// </summary>
    protected void Rejected(ButtonWidget button) => Answer(Rated, new() { Rated = false, MenuType = menuType });

    protected void RateWithStar(ButtonWidget button, int star) => Answer(Rated, new() { Stars = star, MenuType = menuType });

    protected void Close(ButtonWidget button) => Answer(Closed, new() { Closed = true, MenuType = menuType });

    protected override void OnStart()
    {
        hold = new OverlayHold(VornAppUIViewMode.ReviewView);
        // Replaces the listener of an earlier menu, so its callbacks don't pile up. The listener
        // has a scene object of its own and therefore outlives this view.
        Game.Listener.OrNull()?.SceneObject.Destroy();
        Game.Listener = new SceneObject(nameof(RateMenuPauseListener)).Add<RateMenuPauseListener>();
        foreach (var callback in callbacks)
            Game.Listener.Paused += callback;

        Bind(closeButton, Close);
        Bind(lockScreen, Close);
        DoStart();
    }

    protected override void OnDestroy()
    {
        hold?.Dispose();
        Messenger.Dispatch(AMEvents.raClose);
    }

    private void Answer(EventHandler<RateButtonEventArgs>? listeners, RateButtonEventArgs answer)
    {
        if (isAnswered)
            return;

        // Set before the listeners run, so a later answer is dropped, as when two quick star
        // touches each start a delayed rating. The view is destroyed even if nobody listens.
        isAnswered = true;
        SceneObject.Destroy();
        listeners?.Invoke(this, answer);
    }

    private sealed class State
    {
        public RateMenuPauseListener? Listener;
    }
}
