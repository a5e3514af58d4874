namespace Glyphora.Boxes;

/// <summary>The names by which the pieces of a word find each other.</summary>
public static class BoxesNames
{
    public const string Hyphen = "-";
    public const string Space = " ";
    public const string Mark = "Marka";
    public const string Shade = "TEN_BOX";
    public const string PartsHolder = "ParentForDetali";

    /// <summary>Followed by "_" and the place in the box, counted from 1.</summary>
    public const string Slot = "Letter_Control";

    // Each is followed by the letter's key, and all three are equally long.
    public const string Letter = "Letter_";
    public const string Figure = "LETTER_";
    public const string Shadow = "Shadow_";

    /// <summary>The key in the name of a letter, of its figure or of its shadow.</summary>
    public static string KeyOf(string name) => name[Math.Min(Letter.Length, name.Length)..];

    public static string ShadowOf(string letterName) => Shadow + KeyOf(letterName);

    public static string SlotAt(int number) => $"{Slot}_{number}";
}
