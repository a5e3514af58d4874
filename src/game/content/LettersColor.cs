/*
 * Gives each letter key its marker colour by joining the colour names in the lessons to the
 * constants below. The first read of the shared instance builds the whole table, and the current
 * game's state then keeps it for later reads.
 */
using Glyphora.Content;

/// <summary>The colour of the marker that each letter is painted with.</summary>
public sealed class LettersColor
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Red, green, blue, then alpha, which runs from 0.717 to 0.9 across these colours.
    /// </summary>
    public static readonly Color blueColor = new(0.031f, 0.356f, 1, 0.88f);
    public static readonly Color liteblueColor = new(0, 0.792f, 1, 0.792f);
    public static readonly Color redColor = new(1, 0, 0, 0.878f);
    public static readonly Color pinkColor = new(1, 0.031f, 0.537f, 0.717f);
    public static readonly Color violetColor = new(0.325f, 0, 1, 0.753f);
    public static readonly Color greenColor = new(0.1f, 0.984f, 0.027f, 0.88f);
    public static readonly Color litegreenColor = new(0.737f, 1, 0, 0.878f);
    public static readonly Color yellowColor = new(1, 0.792f, 0.012f, 0.717f);
    public static readonly Color orangeColor = new(0.98f, 0.474f, 0.058f, 0.9f);

    private LettersColor()
    {
        // Keys must match the third column of the letters section exactly, case included.
        var byName = new Dictionary<string, Color>
        {
            ["RED"] = redColor,
            ["ORANGE"] = orangeColor,
            ["YELLOW"] = yellowColor,
            ["YELLOW/GREEN"] = litegreenColor,
            ["GREEN"] = greenColor,
            ["LITE/BLUE"] = liteblueColor,
            ["BLUE"] = blueColor,
            ["VIOLET"] = violetColor,
            ["PINK"] = pinkColor,
        };
        // A colour name missing above throws here, failing the first read of the instance. The
        // join makes a new dictionary, so the override below leaves the lessons' names unchanged.
        var byKey = Lessons.ColourNames.ToDictionary(letter => letter.Key, letter => byName[letter.Value]);

        // É chooses its boxes like the orange E, but is painted like È and Ê.
        byKey["E''"] = liteblueColor;
        LetterColorDictionary = byKey;
    }

    public static LettersColor instance => Game.Instance ??= new LettersColor();

    /// <summary>Letter key to colour.</summary>
    public IReadOnlyDictionary<string, Color> LetterColorDictionary { get; }

    private sealed class State
    {
        public LettersColor? Instance;
    }
}
