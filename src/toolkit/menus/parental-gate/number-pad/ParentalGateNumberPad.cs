/*
 * Joins ten digit keys and a backspace button into one pad that reports touches through two
 * events. Initialize numbers the keys and subscribes to them. A touch then ends the key's
 * highlight, stores its digit in ActiveNumber and raises NumberTouched, whose listeners read the
 * digit from the pad. One highlight object serves all the keys and moves to whichever has focus.
 */
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>Ten digit keys, which light up while they are pressed, and a backspace key.</summary>
public sealed class ParentalGateNumberPad : Component, IDisposable
{
    public SceneObject highlightSceneObject = null!;
    public Vector2 highlightSceneObjectShift = new(0.022796630859375f, 7.347908020019531f);
    public Color highlightedNumberColor = Color.White;
    public ButtonWidget backspaceButton = null!;

    /// <summary>The key of each digit, from 0 to 9.</summary>
    public ParentalGateNumberPadButton[] numericButtons = new ParentalGateNumberPadButton[10];

    public event Action<ParentalGateNumberPad>? NumberTouched;

    public event Action<ParentalGateNumberPad>? BackspaceTouched;

    /// <summary>The digit that was touched last.</summary>
    public int ActiveNumber { get; private set; } = -1;

    /// <summary>
    /// Call once before use: a second call would subscribe again, and each touch would then count
    /// twice.
    /// </summary>
    public void Initialize()
    {
        highlightSceneObject.SetActive(false);
        foreach (var (number, key) in numericButtons.Index())
        {
            // The index becomes the key's digit, so the array must be in order from 0.
            key.Initialize(number);
            key.Touched += Type;
            key.GotFocus += Highlight;
            key.LostFocus += EndHighlight;
        }
        backspaceButton.Touched += Erase;
    }

    public void EnableAllButtons(bool value)
    {
        EnableNumberButtons(value);
        EnableBackspaceButton(value);
    }

    public void EnableNumberButtons(bool value) => Array.ForEach(numericButtons, key => key.EnableTouch(value));

    public void EnableBackspaceButton(bool value) => backspaceButton.EnableTouch(value);

    /// <summary>
    /// Needs Initialize first, since each key detaches from a button that it finds there.
    /// </summary>
    public void Dispose()
    {
        foreach (var key in numericButtons)
        {
            key.Dispose();
            key.Touched -= Type;
            key.GotFocus -= Highlight;
            key.LostFocus -= EndHighlight;
        }
        backspaceButton.Touched -= Erase;
    }

    private void Highlight(ParentalGateNumberPadButton key)
    {
        var highlight = highlightSceneObject.Transform;
        // Takes X and Y from the key, plus the shift, but keeps the highlight's own Z so that its
        // depth order stays the same.
        highlight.Position = (key.GetPosition() + (Vector3)highlightSceneObjectShift) with { Z = highlight.Position.Z };
        highlightSceneObject.SetActive(true);
        key.SetColor(highlightedNumberColor);
    }

    private void EndHighlight(ParentalGateNumberPadButton key)
    {
        highlightSceneObject.SetActive(false);
        key.ResetColor();
    }

    private void Type(ParentalGateNumberPadButton key)
    {
        EndHighlight(key);
        // Set before the event, because listeners read the digit from here.
        ActiveNumber = key.Number;
        NumberTouched?.Invoke(this);
    }

    private void Erase(ButtonWidget _) => BackspaceTouched?.Invoke(this);
}
