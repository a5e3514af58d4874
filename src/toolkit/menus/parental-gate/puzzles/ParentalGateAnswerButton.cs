/*
 * Ties a button to one offered answer and remembers whether it is correct, so that a listener to
 * Touched can judge the choice from the key alone.
 */
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;

/// <summary>One of the answers that the sum puzzle offers.</summary>
public sealed class ParentalGateAnswerButton : IDisposable
{
    public ButtonWidget Button = null!;
    public TextLabel Text = null!;

    public event Action<ParentalGateAnswerButton>? Touched;

    public bool IsAnswerCorrect { get; private set; }

    /// <summary>
    /// Call once for each Dispose, or a touch is raised more than once.
    /// </summary>
    public void Initialize(int answer, bool isThisAnswerCorrect)
    {
        (Text.Text, IsAnswerCorrect) = ($"{answer}", isThisAnswerCorrect);
        Button.Touched += RaiseTouched;
    }

    public void Enable(bool value) => Button.EnableTouch(value);

    public void Dispose() => Button.Touched -= RaiseTouched;

    private void RaiseTouched(ButtonWidget _) => Touched?.Invoke(this);
}
