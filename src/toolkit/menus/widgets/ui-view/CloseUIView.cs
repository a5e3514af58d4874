/*
 * Runs a close in a fixed order: Touched, beforeTemplateCloseEvent, the closeUIView message, an
 * optional fade, OnAction, then afterCloseUIView. Listeners to closeUIView, such as OpenUIView,
 * thus hear of it before OnAction disposes of the view. A fade holds the app's widget lock, which
 * is given back when the fade ends or the button is destroyed.
 */
using System.Collections;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.Gui.Effects;

namespace Quil.ToolKit.StandardMenus.Widgets.UIView;

/// <summary>Closes the view that it sits in, and announces that.</summary>
public class CloseUIView : ButtonWidget
{
    /// <summary>The button's parent when empty.</summary>
    public SceneObject? UIView;
    public VornAppUIViewMode UIViewMode;
    public bool callUnloadAssets;

    /// <summary>The back key presses this button.</summary>
    public bool isHookEsc;
    public bool fading;
    public float fadingOutTime = 0.5f;
    public Action<CloseUIView>? beforeTemplateCloseEvent;

    private AppState appState = null!;
    private bool? lockBeforeFade;

    protected virtual void OnAction() => UIView = UIView.Dispose();

    protected override void DoAwake()
    {
        appState = App.State;
        UIView = UIView.OrNull() ?? Transform.Parent?.SceneObject;
    }

    protected override bool DoBreakTouch()
    {
        if (!widgetSettings.canExecute)
            Messenger.Dispatch(AMEvents.breakCloseUIView, UIViewMode);
        return !widgetSettings.canExecute;
    }

    protected override void DoTouch()
    {
        TryDoTouch(useBaseImplementation: true);
        // A Touched listener may already have disposed of the view; then no close is announced.
        if (!UIView.IsAlive())
            return;

        beforeTemplateCloseEvent?.Invoke(this);
        Messenger.Dispatch(AMEvents.closeUIView, UIViewMode);
        if (fading)
            StartRoutine(FadeOut(UIViewMode));
        else
            Close(UIViewMode);
    }

    protected override void OnUpdate()
    {
        // Take comes last because it uses up the key release, which must stay visible to others
        // when this button may not act.
        if (isHookEsc && !appState.isShowParentalGate && BackKey.Take())
            Touch();
    }

    protected override void DoDestroy()
    {
        // Destruction can cut a fade short, and the lock would then stay on.
        Unlock();
        appState.breakScroll = false;

        // The engine frees an asset once it has been collected.
        if (callUnloadAssets)
            GC.Collect();
    }

    private IEnumerator FadeOut(VornAppUIViewMode mode)
    {
        widgetSettings.canExecute = false;
        (lockBeforeFade, appState.lockWidgets) = (appState.lockWidgets, true);
        VrnScreenFaderController.Run(VornAppFadingMode.OutContinued, fadingOutTime);
        yield return Wait.Seconds(fadingOutTime + AppConfig.TimeWaitFinishing);
        widgetSettings.canExecute = true;
        Unlock();
        Close(mode);
    }

    /// <summary>
    /// Null means that no fade holds the lock, and the current value is written back unchanged. A
    /// lock that was already on before the fade stays on after it.
    /// </summary>
    private void Unlock() => (appState.lockWidgets, lockBeforeFade) = (lockBeforeFade ?? appState.lockWidgets, null);

    private void Close(VornAppUIViewMode mode)
    {
        OnAction();
        Messenger.Dispatch(AMEvents.afterCloseUIView, mode);
    }
}
