using Glyphora.Desktop;

namespace Glyphora.Playtest;

/// <summary>The machine and the saved data that a session starts with.</summary>
public sealed record SessionOptions
{
    /// <summary>Without a data folder, the session has an empty one of its own.</summary>
    public LaunchOptions Launch { get; init; } = new();

    /// <summary>Null takes no pictures, except that of a failure.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>The beginning of the pictures' names.</summary>
    public string Name { get; init; } = "playtest";

    /// <summary>The language that was chosen on an earlier day.</summary>
    public string? Language { get; init; }

    /// <summary>The reading mode that was chosen on an earlier day.</summary>
    public ReadingMode? Mode { get; init; }

    /// <summary>Draws every frame, and fails when one that was redrawn in part differs from the same frame drawn whole.</summary>
    public bool ChecksDamage { get; init; }
}

/// <summary>What the boxes game builds its words from.</summary>
public enum ReadingMode
{
    Letters,
    Syllables,
}
