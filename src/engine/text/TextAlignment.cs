namespace Quil.Engine;

/// <summary>Where text stands in its rectangle, in reading order.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
