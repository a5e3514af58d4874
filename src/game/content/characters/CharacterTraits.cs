namespace Glyphora.Content;

/// <summary>Which way a character is drawn.</summary>
public enum Facing
{
    Right,
    Left,
    Front,
}

/// <summary>How a character gets about.</summary>
public enum Gait
{
    Walk,
    Hop,
    Fly,
    Swim,
    Drive,
}

/// <summary>
/// A row of <c>content/characters/characters.json</c>: what the drawing does not say, and the names that games look up.
/// </summary>
public sealed record CharacterTraits(Facing Facing, Gait Gait)
{
    /// <summary>The object that plays <see cref="Peek"/>, when that is not the visual.</summary>
    public string? Peeker { get; init; }

    /// <summary>The role of the piece that is named <see cref="Peeker"/>; without one, the whole figure is.</summary>
    public string? PeekerRole { get; init; }

    /// <summary>The name under which hide-and-seek asks for the peek.</summary>
    public string? Peek { get; init; }

    /// <summary>
    /// Like the next two, the name under which the swim game asks the visual for this motion. Where it asks for none, the
    /// part <see cref="CharacterNames.SwimPart"/> has the motion under its usual name.
    /// </summary>
    public string? Travel { get; init; }

    public string? Cheer { get; init; }

    public string? No { get; init; }

    /// <summary>Further objects that games look for, each with the role of the piece that takes the name.</summary>
    public Dictionary<string, string> Names { get; init; } = [];

    /// <summary>False for a character that is no letter's main one.</summary>
    public bool Card { get; init; } = true;
}
