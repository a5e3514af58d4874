namespace Glyphora.Desktop;

/// <summary>What the command line asks of a run.</summary>
public sealed record LaunchOptions
{
    public const int SmallestSide = 200;
    public const int LargestSide = 8192;

    /// <summary>Null leaves the choice to the host.</summary>
    public Vector2Int? Size { get; init; }

    public bool Fullscreen { get; init; }

    public bool IsTelevision { get; init; }

    public string? DataFolder { get; init; }

    public string? ServicesFile { get; init; }

    public int? Seed { get; init; }
}
