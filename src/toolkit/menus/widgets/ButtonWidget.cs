using Quil.ToolKit.ApplicationState;

namespace Quil.ToolKit.StandardMenus.Widgets;

/// <summary>The base of every touchable control. Used as it is, it raises <see cref="Touched"/>.</summary>
public class ButtonWidget : TouchWidget
{
    private static State Game => GameInstance.Current.Get<State>();

    public event Action<ButtonWidget>? Touched;

    public event Action<ButtonWidget>? MouseDown;

    public event Action<ButtonWidget>? MouseDrag;

    public event Action<ButtonWidget>? MouseEnter;

    public event Action<ButtonWidget>? MouseExit;

    public event Action<ButtonWidget>? MouseOver;

    public event Action<ButtonWidget>? MouseUp;

    public event Action<ButtonWidget>? MouseUpAsButton;

    /// <summary>The widget has begun to show as pressed.</summary>
    public event Action<ButtonWidget>? GotFocus;

    /// <summary>The pointer has left and the widget is back at rest.</summary>
    public event Action<ButtonWidget>? LostFocus;

    /// <summary>The touches that have begun on any button and are not yet complete.</summary>
    public static int countTouchInProcess { get => Game.countTouchInProcess; private set => Game.countTouchInProcess = value; }

    private protected override int TouchesInProcess { get => countTouchInProcess; set => countTouchInProcess = value; }

    private protected override Vector3 RestScale =>
        widgetSettings.touchEffect.initialScale == Vector3.Zero ? Scale : widgetSettings.touchEffect.initialScale;

    public static void ResetTouchInProcess() => countTouchInProcess = 0;

    public static void SubscribeToResetTouchInProcessRequest() =>
        AppState.ButtonWidgetResettingTouchInProcess += ResetTouchInProcess;

    /// <summary>Runs the widget's action, or only raises <see cref="Touched"/>. What either throws is logged.</summary>
    public void TryDoTouch(bool useBaseImplementation)
    {
        if (useBaseImplementation)
            Guard.Run(this, static widget => widget.Touched?.Invoke(widget));
        else
            RunAction();
    }

    public void UpdateWidgetScale(Vector3 widgetLocalScale, Vector3 effectInitialScale)
    {
        widgetSettings.touchEffect.initialScale = effectInitialScale;
        UpdateWidgetScale(widgetLocalScale);
    }

    protected override void DoTouch() => Touched?.Invoke(this);

    /// <summary>Runs when a touch is accepted, before its click and reaction.</summary>
    protected virtual void DoStartTouch()
    {
    }

    /// <summary>
    /// Acts once the gate is passed, or at once if the widget asks none. A gate that cannot open counts as refused.
    /// </summary>
    protected void AfterGate(Action action, Action? refused = null)
    {
        if (!widgetSettings.parentalGate)
            action();
        else if (!ParentalGate.Service.ParentalGate.GateService.CreateUIView(_ => action(), _ => refused?.Invoke()))
            refused?.Invoke();
    }

    protected void OnMouseDownMT()
    {
        MouseDown?.Invoke(this);
        if (Press())
            GotFocus?.Invoke(this);
    }

    protected void OnMouseUpAsButtonMT()
    {
        MouseUpAsButton?.Invoke(this);
        Release();
    }

    protected void OnMouseExitMT()
    {
        MouseExit?.Invoke(this);
        if (Leave())
            LostFocus?.Invoke(this);
    }

    protected void OnMouseDragMT() => MouseDrag?.Invoke(this);

    protected void OnMouseEnterMT() => MouseEnter?.Invoke(this);

    protected void OnMouseOverMT() => MouseOver?.Invoke(this);

    protected void OnMouseUpMT() => MouseUp?.Invoke(this);

    private protected override void BeginTouch()
    {
        DoStartTouch();
        base.BeginTouch();
    }

    private sealed class State
    {
        public int countTouchInProcess;
    }
}
