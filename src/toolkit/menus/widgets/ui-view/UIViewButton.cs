using System.Collections;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Quil.ToolKit.StandardMenus.Widgets.UIView;

/// <summary>
/// A button that brings up a view: it claims the view's flag, asks the gate, and may hide the change behind a fade.
/// </summary>
public abstract class UIViewButton : ButtonWidget
{
    public VornAppUIViewMode modeUIView;
    public bool fading;
    public float fadingOutTime = 0.5f;
    public float fadingInTime = 0.5f;

    private bool holdsFlag;
    private bool isFading;

    private protected AppState _appState { get; private set; } = null!;

    protected override void DoAwake() => _appState = App.State;

    protected override bool DoBreakTouch() => base.DoBreakTouch() || _appState.lockWidgets;

    /// <summary>A scene may go while its view or gate is up, and nobody would be left to clear the flag.</summary>
    protected override void DoDestroy()
    {
        if (holdsFlag)
            SetFlag(false);
    }

    private protected void SetFlag(bool isSet)
    {
        holdsFlag = isSet;
        _appState.uiViewMode = isSet ? _appState.uiViewMode | modeUIView : _appState.uiViewMode & ~modeUIView;
    }

    private protected void RequestView(Action show)
    {
        SetFlag(true);
        Messenger.Dispatch(AMEvents.beforeCreateUIView, modeUIView);
        AfterGate(() => Switch(show), () =>
        {
            SetFlag(false);
            Messenger.Dispatch(AMEvents.cancelCreateUIView, modeUIView);
        });
    }

    private protected void Switch(Action change)
    {
        if (fading)
            StartRoutine(FadeAround(change));
        else
            change();
    }

    // A hide button goes with its view, and its routines with it: it must not stay switched off.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (isFading)
            EndFade();
    }

    private IEnumerator FadeAround(Action change)
    {
        (isFading, widgetSettings.canExecute) = (true, false);
        VrnScreenFaderController.Run(VornAppFadingMode.OutContinued, fadingOutTime);
        yield return Wait.Seconds(fadingOutTime + AppConfig.TimeWaitFinishing);
        change();
        VrnScreenFaderController.Run(VornAppFadingMode.In, fadingInTime);
        yield return null;
        yield return Wait.Seconds(fadingInTime);
        EndFade();
    }

    private void EndFade() => (isFading, widgetSettings.canExecute) = (false, true);
}
