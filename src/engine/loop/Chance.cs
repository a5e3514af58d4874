namespace Quil.Engine;

/// <summary>The one source of randomness. The host seeds it, so a seed replays a run.</summary>
public static class Chance
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Game.Source.Next(Steps + 1) / (float)Steps;

    public static bool Coin => Game.Source.Next(2) == 0;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Reseed(int seed) => Game.Source = new(seed);

    /// <summary>Both ends are included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>The upper end is left out; an empty or reversed range gives its first number.</summary>
    public static int Range(int from, int below) => below <= from ? from : Game.Source.Next(from, below);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Takes a random item out of a bag, which is first refilled if it is empty.</summary>
    public static T Draw<T>(List<T> bag, IEnumerable<T>? refill = null)
    {
        if (bag.Count == 0 && refill is not null)
            bag.AddRange(refill);

        var index = Range(0, bag.Count);
        var item = bag[index];
        bag.RemoveAt(index);
        return item;
    }

    public static void Shuffle<T>(Span<T> items) => Game.Source.Shuffle(items);

    private sealed class State
    {
        public Random Source = new(0);
    }
}
