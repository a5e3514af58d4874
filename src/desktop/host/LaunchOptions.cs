namespace Glyphora.Desktop;

/// <summary>What the command line asks of a run.</summary>
public sealed record LaunchOptions
{
    public const int SmallestSide = 200;
    public const int LargestSide = 8192;

    /// <summary>
    /// The shapes that every screen of the game is laid out for, which a window of the default size keeps to when it is
    /// resized; a window of another shape shows a screen of the nearest of them, between bars (<see cref="ScreenFit"/>).
    /// </summary>
    public const string Shapes = "4:3 to 19.5:9";

    public const float NarrowestAspect = 4 / 3f;
    public const float WidestAspect = 19.5f / 9;

    /// <summary>Whether a picture of this size has one of the <see cref="Shapes"/>: sides that no screen has leave the games
    /// with no room to play. Counted in whole numbers, so that a size of exactly the widest shape passes.</summary>
    public static bool FitsShapes(int width, int height) => width * 3L >= height * 4L && width * 18L <= height * 39L;

    /// <summary>Null leaves the choice to the host.</summary>
    public Vector2Int? Size { get; init; }

    public bool Fullscreen { get; init; }

    public bool IsTelevision { get; init; }

    public string? DataFolder { get; init; }

    public string? ServicesFile { get; init; }

    public int? Seed { get; init; }
}
