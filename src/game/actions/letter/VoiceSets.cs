namespace Glyphora.Actions;

/// <summary>Which of four voices a letter giggles, puffs and cheers in.</summary>
public static class VoiceSets
{
    /// <summary>The rows that the Russian letters fill, after the empty first one.</summary>
    public const int NumberedRows = 33;

    private const string LetterPrefix = "Letter_";

    private static readonly (string Key, string Set)[] Rows =
    [
        ("", ""), ("A", "U"), ("B'", "N"), ("B", "V"), ("G'", "U"), ("D'", "N"), ("E", "S"), ("YO", "V"),
        ("ZH", "S"), ("Z'", "N"), ("I'", "U"), ("J'", "V"), ("K", "S"), ("L'", "N"), ("M", "V"), ("H", "U"),
        ("O", "S"), ("P'", "N"), ("P", "V"), ("C", "U"), ("T", "N"), ("U'", "S"), ("F'", "U"), ("X", "V"),
        ("C'", "N"), ("CH", "U"), ("SH", "N"), ("SHH", "V"), ("''", "U"), ("Y'", "V"), ("'", "S"), ("E'", "V"),
        ("YU", "S"), ("YA", "N"), ("Q", "U"), ("W", "N"), ("R", "V"), ("Y", "U"), ("U", "N"), ("I", "S"),
        ("S", "V"), ("D", "S"), ("F", "V"), ("G", "U"), ("J", "V"), ("L", "S"), ("Z", "N"), ("V", "V"),
        ("S..", "U"), ("O..", "S"), ("A..", "N"), ("U..", "V"), ("N~", "U"), ("O'", "N"), ("I''", "V"), ("E''", "S"),
        ("E.", "S"), ("N", "V"), ("S.", "U"), ("I..", "S"), ("C..", "V"), ("G^", "N"), ("A~", "S"), ("A^", "V"),
    ];

    /// <summary>The letter keys, row by row.</summary>
    public static IReadOnlyList<string> letters { get; } = Array.ConvertAll(Rows, static row => row.Key);

    /// <summary>The voice sets, row by row.</summary>
    public static IReadOnlyList<string> typeOfAnim { get; } = Array.ConvertAll(Rows, static row => row.Set);

    /// <summary>The voice set of a letter key; empty for a key that has none.</summary>
    public static string Of(string key) => Rows[RowOf(key)].Set;

    public static int RowOf(string key) => Math.Max(0, Array.FindIndex(Rows, row => row.Key == key));

    /// <summary>The voice set of an object named "Letter_" and a key, or of a letter template's copy.</summary>
    public static string OfObject(string name) =>
        Of(name.Contains(LetterPrefix) ? name.Replace(LetterPrefix, "") : LetterObjects.WithoutClone(name));

    /// <summary>What a voice set says to an animation clip, if anything.</summary>
    public static AudioClip? Load(string set, string clipName) =>
        set == "" ? null : Resources.Load<AudioClip>($"Sounds/anim/{set}/{clipName}");
}
