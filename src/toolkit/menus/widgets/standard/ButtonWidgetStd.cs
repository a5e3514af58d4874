namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>A plainer button, without events, whose touches are counted apart from those of <see cref="ButtonWidget"/>.</summary>
public class ButtonWidgetStd : TouchWidget
{
    private static State Game => GameInstance.Current.Get<State>();

    public static int countTouchInProcess { get => Game.countTouchInProcess; private set => Game.countTouchInProcess = value; }

    private protected override int TouchesInProcess { get => countTouchInProcess; set => countTouchInProcess = value; }

    public static void ResetTouchInProcess() => countTouchInProcess = 0;

    /// <summary>Runs the widget's action. What it throws is logged.</summary>
    public void TryDoTouch() => RunAction();

    protected void OnMouseDownMT() => Press();

    protected void OnMouseUpAsButtonMT() => Release();

    protected void OnMouseExitMT() => Leave();

    private sealed class State
    {
        public int countTouchInProcess;
    }
}
