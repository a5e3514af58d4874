/*
 * Collects typed digits and has them judged once there are enough. Each digit goes both into
 * Answers, which a subclass checks, and into AnswersText, which shows it; the two must change
 * together. The last digit locks the buttons, and after a short display ProcessAnswer runs.
 */
using System.Collections;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>A puzzle that is answered by typing a fixed number of digits.</summary>
public abstract class ParentalGateNumberPadUIView : ParentalGateUIView
{
    public ParentalGateNumberPad NumberPad = null!;
    public ParentalGateTextSequence AnswersText = new();

    /// <summary>The real seconds for which a whole answer is shown before it is judged.</summary>
    public float LastAnswerDisplayTime = 0.3f;

    /// <summary>The digits typed so far.</summary>
    protected List<int> Answers { get; } = [];

    protected abstract int NumberOfAnswers { get; }

    public override void Initialize()
    {
        base.Initialize();
        NumberPad.Initialize();
        AnswersText.Initialize();
        // Puts every slot into its empty state, whatever the scene had it show.
        AnswersText.Clear();
        NumberPad.NumberTouched += AddDigit;
        NumberPad.BackspaceTouched += RemoveDigit;
    }

    protected override void EnableCustomButtons(bool value) => NumberPad.EnableAllButtons(value);

    protected override void RestartAfterFailedAttempt()
    {
        Answers.Clear();
        AnswersText.Clear();
    }

    protected override void DoDestroy()
    {
        NumberPad.NumberTouched -= AddDigit;
        NumberPad.BackspaceTouched -= RemoveDigit;
    }

    private void AddDigit(ParentalGateNumberPad pad)
    {
        // Ignores digits beyond a whole answer, so judging starts only once for it.
        if (Answers.Count == NumberOfAnswers)
            return;

        Answers.Add(pad.ActiveNumber);
        AnswersText.Add($"{pad.ActiveNumber}");
        if (Answers.Count == NumberOfAnswers)
        {
            // Locked before the wait, so that neither backspace nor another digit can alter the
            // answer while it is shown. With two digits wanted, this happens on the second.
            EnableAllButtons(false);
            StartRoutine(ShowAndJudge());
        }
    }

    private void RemoveDigit(ParentalGateNumberPad pad)
    {
        if (Answers.Count == 0)
            return;
        Answers.RemoveAt(Answers.Count - 1);
        AnswersText.RemoveLastAdded();
    }

    private IEnumerator ShowAndJudge()
    {
        // Zero or less skips the wait and judges at once.
        if (LastAnswerDisplayTime > 0)
            yield return Wait.RealSeconds(LastAnswerDisplayTime);
        StartRoutine(ProcessAnswer());
    }
}
