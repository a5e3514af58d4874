namespace Quil.Engine;

/// <summary>Where a picture of a mesh lies in the atlas, and the octagon, in the mesh's own units, that shows it.</summary>
internal static class PictureOutline
{
    /// <summary>The least and greatest corner of the box around vertices.</summary>
    public static (Vector3 Low, Vector3 High) BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var (low, high) = (new Vector3(float.MaxValue, float.MaxValue, float.MaxValue), -new Vector3(float.MaxValue, float.MaxValue, float.MaxValue));
        foreach (ref readonly var vertex in vertices)
            (low, high) = (Vector3.Min(low, vertex.Position), Vector3.Max(high, vertex.Position));

        return (low, high);
    }

    /// <summary>
    /// How the mesh's units land in a rectangle of the atlas at a scale, its low corner a margin in, and the corners of the
    /// octagon that holds the art there with the margin around it, placed in the mesh's units and reading the atlas.
    /// </summary>
    public static (Matrix4x4 ToAtlas, Vertex[] Corners) Lay(
        ReadOnlySpan<Vertex> vertices, Vector3 low, Vector3 high, Vector2 scale, RectInt slot, int w, int h, int margin,
        Vector2 atlasSize)
    {
        var toAtlas = new Matrix4x4
        {
            M00 = scale.X,
            M11 = scale.Y,
            M03 = slot.X + margin - (low.X * scale.X),
            M13 = slot.Y + margin - (low.Y * scale.Y),
            M33 = 1,
        };
        var corners = Octagon(vertices, low, scale, w, h, margin);
        for (var i = 0; i < corners.Length; i++)
        {
            var (x, y) = (corners[i].Position.X, corners[i].Position.Y);
            var local = new Vector3(low.X + ((x - margin) / scale.X), low.Y + ((y - margin) / scale.Y), (low.Z + high.Z) / 2);
            corners[i] = new Vertex(local, Color.White, new Vector2((slot.X + x) / atlasSize.X, (slot.Y + y) / atlasSize.Y));
        }

        return (toAtlas, corners);
    }

    /// <summary>
    /// The corners, in pixels of the picture's rectangle, of the octagon that holds the art and the margin around it: its
    /// sides are those of the rectangle and four at 45 degrees, so that round and slanted art sends fewer clear pixels.
    /// </summary>
    private static Vertex[] Octagon(ReadOnlySpan<Vertex> vertices, Vector3 low, Vector2 scale, int w, int h, int margin)
    {
        var (rising, falling) = ((low: float.MaxValue, high: float.MinValue), (low: float.MaxValue, high: float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            var (x, y) = ((vertex.Position.X - low.X) * scale.X, (vertex.Position.Y - low.Y) * scale.Y);
            rising = (Math.Min(rising.low, x + y), Math.Max(rising.high, x + y));
            falling = (Math.Min(falling.low, x - y), Math.Max(falling.high, x - y));
        }

        // In the rectangle's pixels, where the art's low corner lies a margin in; the slanted sides move out a margin too.
        var reach = margin * MathF.Sqrt(2);
        var (up, upHigh) = (rising.low + (2 * margin) - reach, rising.high + (2 * margin) + reach);
        var (down, downHigh) = (falling.low - reach, falling.high + reach);
        (float X, float Y)[] at =
        [
            (up, 0), (downHigh, 0), (w, w - downHigh), (w, upHigh - w), (upHigh - h, h), (down + h, h), (0, -down), (0, up),
        ];
        var corners = new Vertex[at.Length];
        for (var i = 0; i < at.Length; i++)
            corners[i].Position = new Vector3(Math.Clamp(at[i].X, 0, w), Math.Clamp(at[i].Y, 0, h), 0);

        return corners;
    }
}
