namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Numbers;

/// <summary>Different random digits, to be spelled out and typed in their order.</summary>
public sealed class ParentalGateNumbersTask
{
    public ParentalGateNumbersTask(int numberOfAnswers)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(numberOfAnswers, 10);
        PuzzleChance.Reseed();
        Answers = PuzzleChance.ChooseDistinct(numberOfAnswers, 0, 9);
    }

    public int NumberOfAnswers => Answers.Length;

    public int[] Answers { get; }
}
