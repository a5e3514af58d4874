/*
 * Makes a sum puzzle by choosing the answer first and working back to the operands. The
 * constructor checks its limits, picks the sign by the size of the answer, derives both operands
 * and then draws the wrong answers. Nothing changes afterwards; Question and ToString only format
 * the result.
 */
using System.Text;
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Sum;

/// <summary>The sign of a sum problem.</summary>
public enum ParentalGateSumProblemOperation
{
    Addition = 0,
    Subtraction = 1,
}

/// <summary>A random addition or subtraction with wrong answers to offer; no number in it exceeds the maximum.</summary>
public sealed class ParentalGateSumProblem
{
    public const int MinNumberOfWrongAnswers = 0;
    public const int MinAnswerValue = 1;

    public ParentalGateSumProblem(int numberOfWrongAnswers, int maxAnswerValue)
    {
        if (numberOfWrongAnswers < MinNumberOfWrongAnswers)
            throw OutOfRange(nameof(numberOfWrongAnswers), ">=", MinNumberOfWrongAnswers, nameof(MinNumberOfWrongAnswers));
        // Wrong answers are distinct and exclude the correct one, so a maximum of 4 leaves room
        // for three at most.
        if (maxAnswerValue <= numberOfWrongAnswers)
            throw OutOfRange(nameof(maxAnswerValue), ">", numberOfWrongAnswers, nameof(numberOfWrongAnswers));
        (NumberOfWrongAnswers, MaxAnswerValue) = (numberOfWrongAnswers, maxAnswerValue);

        PuzzleChance.Reseed();
        CorrectAnswer = PuzzleChance.ChooseRandomNumber(MinAnswerValue, MaxAnswerValue);
        // Large answers are sums and small ones differences, which leaves room for operands within
        // the maximum. With 10, an answer of 7 may become 2+5, and 3 may become 9-6.
        if (CorrectAnswer > MaxAnswerValue / 2)
        {
            Operation = ParentalGateSumProblemOperation.Addition;
            // Min and Max keep the bounds in order for an answer of 1, which gets here only when
            // the maximum is 1; they are then 0 and 1.
            FirstOperand = PuzzleChance.ChooseRandomNumber(Math.Min(1, CorrectAnswer - 1), Math.Max(1, CorrectAnswer - 1));
        }
        else
        {
            Operation = ParentalGateSumProblemOperation.Subtraction;
            // Starts above the answer, so the second operand is at least 1.
            FirstOperand = PuzzleChance.ChooseRandomNumber(CorrectAnswer + 1, MaxAnswerValue);
        }
        // Serves both signs: 7 and 2 give 5, 3 and 9 give 6.
        SecondOperand = Math.Abs(CorrectAnswer - FirstOperand);
        WrongAnswers = PuzzleChance.ChooseDistinct(NumberOfWrongAnswers, MinAnswerValue, MaxAnswerValue, except: CorrectAnswer);
    }

    public int MaxAnswerValue { get; }

    public int NumberOfWrongAnswers { get; }

    public int FirstOperand { get; }

    public int SecondOperand { get; }

    public ParentalGateSumProblemOperation Operation { get; }

    public int CorrectAnswer { get; }

    public int[] WrongAnswers { get; }

    /// <summary>The problem as the dialog shows it.</summary>
    public string Question =>
        $"{FirstOperand}{(Operation == ParentalGateSumProblemOperation.Addition ? '+' : '-')}{SecondOperand}=?";

    /// <summary>
    /// The wrong answers are joined first, since an array would print as its type name, and so need
    /// their header given.
    /// </summary>
    public override string ToString() => new StringBuilder()
        .AddHeading("Parental Gate Sum Problem")
        .AddHeading("Generated values", true)
        .AddValue(FirstOperand).AddValue(Operation).AddValue(SecondOperand).AddValue(CorrectAnswer)
        .AddValue(string.Join(", ", WrongAnswers), nameof(WrongAnswers))
        .AddHeading("Input values", true)
        .AddValue(MaxAnswerValue).AddValue(NumberOfWrongAnswers)
        .ToString();

    /// <summary>
    /// Only builds the exception; the caller throws it.
    /// </summary>
    private static ArgumentOutOfRangeException OutOfRange(string parameter, string sign, int limit, string limitName) =>
        new(parameter, $"ParentalGateSumProblem requires this parameter to be {sign} {limit} (see {limitName})");
}
