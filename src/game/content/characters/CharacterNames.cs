namespace Glyphora.Content;

/// <summary>The clips and objects that every character has, whatever else it calls them.</summary>
public static class CharacterNames
{
    // On the visual, the character's only child. The first and the last loop.
    public const string Idle = "Idle";
    public const string Peek = "Peek";
    public const string Cheer = "Cheer";
    public const string No = "No";
    public const string Travel = "Travel";

    /// <summary>
    /// On the character, followed by one of <see cref="Edges"/>: comes into view from beyond its parent, and stays.
    /// </summary>
    public const string PeekIn = "PeekIn_";

    /// <summary>The way back from <see cref="PeekIn"/>.</summary>
    public const string PeekOut = "PeekOut_";

    /// <summary>
    /// The visual's only child: plays, on top of the visual's clip, the motions that the swim game has no name for.
    /// </summary>
    public const string SwimPart = "MOTION";

    /// <summary>Begins the name of each loose part: a still of its piece, inactive until the word game unpacks it.</summary>
    public const string LoosePart = "PART_";

    /// <summary>Left, right, or down or up followed by the character's own side.</summary>
    public static string[] Edges { get; } = ["L", "R", "DL", "DR", "DF", "UL", "UR", "UF"];
}
