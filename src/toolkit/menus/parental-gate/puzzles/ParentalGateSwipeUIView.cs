namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Swipe;

/// <summary>The puzzle that asks for a knob to be led along a winding line.</summary>
public sealed class ParentalGateSwipeUIView : ParentalGateUIView
{
    // Letting go before this is a slip of the hand, not an answer.
    private const float LeastProgress = 0.1f;

    public ParentalGateShapeSwipe SwipeController = null!;

    private float registeredProgress;

    public override void Initialize()
    {
        base.Initialize();
        SwipeController.SwipeFinished += SwipeFinished;
    }

    protected override void ValidateAnswer(out bool answerIsCorrect, out object? answer) =>
        (answerIsCorrect, answer) = (registeredProgress >= 1, null);

    protected override void EnableCustomButtons(bool value) => SwipeController.Enable(value);

    protected override void DoDestroy() => SwipeController.SwipeFinished -= SwipeFinished;

    private void SwipeFinished(ParentalGateShapeSwipe control)
    {
        if (control.Progress < LeastProgress)
            return;
        registeredProgress = control.Progress;
        StartRoutine(ProcessAnswer());
    }
}
