namespace Glyphora.Boxes;

/// <summary>How much of the row each element of a word takes, at the row's scale 1.</summary>
public static class BoxWidths
{
    /// <summary>The width of a box for one letter, with the gap beside it.</summary>
    public const float Unit = 375;

    private static readonly float[] ByLetters = [1, 1.56f, 1.87f, 2.1f, 2.3f, 2.58f, 2.85f];

    public static int MostLetters => ByLetters.Length;

    public static float OfBox(int letters) => Unit * ByLetters[Math.Min(letters, MostLetters) - 1];

    public static float Of(string element) => element switch
    {
        BoxesNames.Hyphen => Unit * 0.5f,
        BoxesNames.Space => Unit * 0.66f,
        _ => OfBox(element.Split('/').Length),
    };
}
