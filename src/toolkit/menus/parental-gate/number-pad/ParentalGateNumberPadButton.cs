/*
 * Wraps a button widget and its label as one digit key. Initialize finds both under sceneObject,
 * then the widget's touch and focus events are passed on with this key as the argument, so that a
 * listener learns which digit was meant. Colours and touch can be changed only after Initialize.
 */
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>One digit key of the number pad.</summary>
public sealed class ParentalGateNumberPadButton : IDisposable
{
    public SceneObject sceneObject = null!;

    private ButtonWidget button = null!;
    private TextLabel text = null!;
    private Color idleTextColor;

    public event Action<ParentalGateNumberPadButton>? Touched;

    public event Action<ParentalGateNumberPadButton>? GotFocus;

    public event Action<ParentalGateNumberPadButton>? LostFocus;

    public int Number { get; private set; }

    public void Initialize(int number)
    {
        (Number, button, text) = (number, sceneObject.Require<ButtonWidget>(), sceneObject.GetInChildren<TextLabel>()!);
        // Remembered before any highlight, as ResetColor returns to it; initializing a lit key
        // would make the lit colour permanent.
        idleTextColor = text.Color;
        button.Touched += RaiseTouched;
        button.GotFocus += RaiseGotFocus;
        button.LostFocus += RaiseLostFocus;
    }

    public void EnableTouch(bool value) => button.EnableTouch(value);

    public Vector3 GetPosition() => sceneObject.Transform.Position;

    public void SetColor(Color color) => text.Color = color;

    public void ResetColor() => SetColor(idleTextColor);

    /// <summary>
    /// Detaches from the widget only; listeners of this key's own events must remove themselves.
    /// </summary>
    public void Dispose()
    {
        button.Touched -= RaiseTouched;
        button.GotFocus -= RaiseGotFocus;
        button.LostFocus -= RaiseLostFocus;
    }

    private void RaiseTouched(ButtonWidget _) => Touched?.Invoke(this);

    private void RaiseGotFocus(ButtonWidget _) => GotFocus?.Invoke(this);

    private void RaiseLostFocus(ButtonWidget _) => LostFocus?.Invoke(this);
}
