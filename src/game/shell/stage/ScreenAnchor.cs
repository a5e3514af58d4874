namespace Glyphora;

/// <summary>Holds its object at an offset from a point of the view.</summary>
public sealed class ScreenAnchor : ScreenLayout
{
    /// <summary>From (-1, -1) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Anchor;

    public Vector2 Offset;

    protected override void LayOut(Vector2 halfSize)
    {
        var place = Anchor * halfSize + Offset;
        Transform.LocalPosition = new(place.X, place.Y, Transform.LocalPosition.Z);
    }
}
