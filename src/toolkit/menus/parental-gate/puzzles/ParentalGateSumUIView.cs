/*
 * Asks for a small sum and deals one right and two wrong answers onto the buttons in random order.
 * Touching a button stores whether its answer was right and starts the base view's answer routine.
 * ValidateAnswer then reports that stored flag, with null as the answer itself.
 */
namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;

/// <summary>The puzzle that asks for the result of a small sum, out of three.</summary>
public sealed class ParentalGateSumUIView : ParentalGateUIView
{
    public const int NumberOfWrongAnswers = 2;

    public TextLabel ProblemText = null!;
    public ParentalGateAnswerButton[] AnswerButtons = new ParentalGateAnswerButton[NumberOfWrongAnswers + 1];

    private bool isChosenAnswerCorrect;

    public int MaxAnswerValue => Settings.GetSumMaxValue();

    public override void Initialize()
    {
        base.Initialize();
        var problem = new ParentalGateSumProblem(NumberOfWrongAnswers, MaxAnswerValue);
        ProblemText.Text = problem.Question;

        var answers = problem.WrongAnswers.ToList();
        // Both bounds are inclusive, so with two wrong answers the draw is 0, 1 or 2, and 2
        // appends. Thus the right answer can land on each button.
        answers.Insert(PuzzleChance.ChooseRandomNumber(0, AnswerButtons.Length - 1), problem.CorrectAnswer);
        foreach (var (button, answer) in AnswerButtons.Zip(answers))
        {
            button.Initialize(answer, answer == problem.CorrectAnswer);
            button.Touched += Choose;
        }
    }

    protected override void ValidateAnswer(out bool answerIsCorrect, out object? answer) =>
        (answerIsCorrect, answer) = (isChosenAnswerCorrect, null);

    protected override void EnableCustomButtons(bool value) => Array.ForEach(AnswerButtons, button => button.Enable(value));

    protected override void DoDestroy() => Array.ForEach(AnswerButtons, button => button.Dispose());

    private void Choose(ParentalGateAnswerButton button)
    {
        // Stored before the routine starts, because ValidateAnswer reads this field and not the
        // button.
        isChosenAnswerCorrect = button.IsAnswerCorrect;
        StartRoutine(ProcessAnswer());
    }
}
