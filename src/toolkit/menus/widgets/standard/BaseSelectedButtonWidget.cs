/*
 * Tints a material from press until release or exit, and runs DoAction when the release comes
 * while the press still holds. It stands on Behaviour rather than on the touch widgets, so their
 * touch count, lock and gate do not apply here.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.Routine;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>A button that is tinted while it is pressed, and acts when it is released.</summary>
public class BaseSelectedButtonWidget : Behaviour
{
    public Renderer? renderObject;
    public Color selectingColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Frames to wait for whoever else sets up the material.</summary>
    public int waitFrameBeforeInit;

    private Material? _mat;
    private Color _baseColor = Color.White;
    /// <summary>
    /// True from the press until the release or exit; SetSelectedState alone writes it.
    /// </summary>
    private bool _isLeaveMouse;

    public void SetSelectedState(bool isLeaveMouse)
    {
        _isLeaveMouse = isLeaveMouse;
        _mat.OrNull()?.Color = isLeaveMouse ? selectingColor : _baseColor;
    }

    public void TouchAction()
    {
        Audio.Audio.PlayClick(1);
        DoAction();
        SetSelectedState(false);
    }

    protected virtual void DoAction()
    {
    }

    protected override void OnCreate()
    {
        if (waitFrameBeforeInit < 1)
            TakeMaterial();
        else
            StartRoutine(RoutineHelper.WaitThenCallback(waitFrameBeforeInit, TakeMaterial));
    }

    protected void OnMouseDownMT() => SetSelectedState(true);

    protected void OnMouseExitMT() => SetSelectedState(false);

    protected void OnMouseUpAsButtonMT()
    {
        // A pointer that slid off and came back no longer acts, as the exit cleared the press.
        if (_isLeaveMouse)
            TouchAction();
    }

    private void TakeMaterial()
    {
        renderObject = renderObject.OrNull() ?? Get<Renderer>();
        // Without a _Color property _mat stays null: the tint is skipped, but the action still
        // runs.
        if (renderObject?.Material is { } material && material.HasProperty("_Color"))
            (_mat, _baseColor) = (material, material.Color);
    }
}
