namespace Glyphoro.PlatformsGame;

/// <summary>The three courses, in the order in which they take turns.</summary>
public enum MiniGameType
{
    Stair,
    Ballons,
    Stream,
}

/// <summary>What a platform is. Each kind has the number of the course that is made of it.</summary>
public enum PlatformType
{
    Cube,
    Ballon,
    Stream,
}
