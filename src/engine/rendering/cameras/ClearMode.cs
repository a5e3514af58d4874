namespace Quil.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Flat scenes have no sky, so this is the background colour too.</summary>
    Sky = 1,
    SolidColor = 2,

    /// <summary>Keeps the picture and draws over all of it.</summary>
    Depth = 3,
    Nothing = 4,
}
