namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

/// <summary>The puzzles' random draws, seeded from the wall clock so that a child cannot learn their order.</summary>
internal static class PuzzleChance
{
    /// <summary>Seeds a puzzle's draws. Seeding before each one would repeat a number until the clock moves on.</summary>
    public static void Reseed() => Chance.Reseed(Time.LocalNow.Millisecond);

    public static int ChooseRandomNumber(int minInclusive, int maxInclusive) =>
        Chance.Range(minInclusive - 1, maxInclusive) + 1;

    /// <summary>Draws <paramref name="count"/> different numbers, of which the range must hold enough.</summary>
    public static int[] ChooseDistinct(int count, int minInclusive, int maxInclusive, int? except = null)
    {
        var kept = new List<int>(count);
        while (kept.Count < count)
        {
            var number = ChooseRandomNumber(minInclusive, maxInclusive);
            if (number != except && !kept.Contains(number))
                kept.Add(number);
        }
        return [.. kept];
    }
}
