/*
 * Picks two different digits, shows their names in two colours and accepts them only when typed in
 * the same order. Initialize sets the task after the base has prepared the pad; the base collects
 * the digits and ValidateAnswer compares them.
 */
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Numbers;

/// <summary>The puzzle that spells out two digits, for a reader to type.</summary>
public sealed class ParentalGateNumbersUIView : ParentalGateNumberPadUIView
{
    public const string TextColorTagFormat = "<color=#{0}>";

    /// <summary>
    /// Indexed by digit, so the order must stay zero to nine.
    /// </summary>
    private static readonly string[] numberLocalizationTerms =
    [
        "PARENTAL_GATE_ZERO", "PARENTAL_GATE_ONE", "PARENTAL_GATE_TWO", "PARENTAL_GATE_THREE", "PARENTAL_GATE_FOUR",
        "PARENTAL_GATE_FIVE", "PARENTAL_GATE_SIX", "PARENTAL_GATE_SEVEN", "PARENTAL_GATE_EIGHT", "PARENTAL_GATE_NINE",
    ];

    public TextLabel TaskText = null!;
    public Color FirstAnswerColor;
    public Color SecondAnswerColor;
    public float RuLocalizationShift = -50;

    private int[] correctAnswers = [];

    protected override int NumberOfAnswers => 2;

    /// <summary>A digit's name in the interface language.</summary>
    public static string WordFor(int digit) => Engine.Localization.Translate("vrk/" + numberLocalizationTerms[digit]);

    public override void Initialize()
    {
        base.Initialize();
        correctAnswers = new ParentalGateNumbersTask(NumberOfAnswers).Answers;
        var (firstTag, secondTag) = (ColorTag(FirstAnswerColor), ColorTag(SecondAnswerColor));
        var (first, second) = (WordFor(correctAnswers[0]), WordFor(correctAnswers[1]));
        // For right-to-left languages the string is built in reverse, with the comma before the
        // first word; each word keeps its own colour.
        TaskText.Text = Engine.Localization.Current.IsRightToLeft
            ? $"{secondTag}{second} {firstTag},{first}"
            : $"{firstTag}{first}, {secondTag}{second}";
        // Added to the current position, so a second Initialize would shift the text again.
        if (App.State.currentLang == VornAppUILang.ru)
            TaskText.Transform.LocalPosition += Vector3.Up * RuLocalizationShift;
    }

    /// <summary>
    /// For 3 and 7, typing 7 then 3 fails. The answer is null, as this puzzle learns no age.
    /// </summary>
    protected override void ValidateAnswer(out bool answerIsCorrect, out object? answer) =>
        (answerIsCorrect, answer) = (Answers.SequenceEqual(correctAnswers), null);

    /// <summary>
    /// The format supplies its own #, so any leading one is trimmed to avoid doubling it.
    /// </summary>
    private static string ColorTag(Color color) => string.Format(TextColorTagFormat, color.ToHtml().TrimStart('#'));
}
