/*
 * Turns four typed digits into a birth year and accepts it if ParentalGateUserAge finds the age
 * valid.
 */
namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Age;

/// <summary>The puzzle that asks for a grown-up's year of birth.</summary>
public sealed class ParentalGateAgeUIView : ParentalGateNumberPadUIView
{
    protected override int NumberOfAnswers => 4;

    protected override void ValidateAnswer(out bool answerIsCorrect, out object? answer)
    {
        // Joins digits from the left: 1, 9, 8, 5 gives 1985.
        var person = new ParentalGateUserAge(Answers.Aggregate((year, digit) => year * 10 + digit));
        (answerIsCorrect, answer) = (person.AgeIsValid, person.AgeIsValid ? person.Age : null);
    }
}
