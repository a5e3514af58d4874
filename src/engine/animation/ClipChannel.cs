namespace Quil.Engine;

/// <summary>The one number of an object that a track drives.</summary>
public enum ClipChannel
{
    // The local pose itself. These stay as the last clip left them.
    X,
    Y,
    Z,
    AngleX,
    AngleY,
    AngleZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    // Added to the rest pose (stretch multiplies it). These go back to rest as soon as a clip without them plays.
    OffsetX,
    OffsetY,
    OffsetZ,
    TurnX,
    TurnY,
    TurnZ,
    StretchX,
    StretchY,
    StretchZ,

    // The material colour of the object's renderer or, if it has none, of all renderers below it.
    Red,
    Green,
    Blue,
    Alpha,

    /// <summary>The object is active from 0.5 up.</summary>
    Active,

    /// <summary>A number or switch of a component, named by the track.</summary>
    Field,
}
