using System.Buffers;

namespace Quil.Engine;

/// <summary>Where triangles lie on the screen, in pixels, unrounded so that slow motions can be measured.</summary>
internal readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public bool IsFinite => float.IsFinite(Left + Right + Bottom + Top);

    /// <summary>
    /// The edges of the vertices, with each one's place in pixels written to the corners (not a number behind the eye) unless
    /// those are empty.
    /// </summary>
    public static Edges Of(ReadOnlySpan<Vertex> placed, in Surface surface, Span<Vector2> corners)
    {
        var m = surface.WorldToClip;
        var viewport = surface.Viewport;
        var (halfWidth, halfHeight) = (0.5f * viewport.Width, 0.5f * viewport.Height);
        var (xMin, yMin, xMax, yMax) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        if (m.M30 == 0 && m.M31 == 0 && m.M32 == 0 && m.M33 > 0)
        {
            // A flat projection divides every vertex by the same amount.
            var (toX, toY) = (halfWidth / m.M33, halfHeight / m.M33);
            var (middleX, middleY) = (viewport.X + halfWidth, viewport.Y + halfHeight);
            for (var i = 0; i < placed.Length; i++)
            {
                var p = placed[i].Position;
                var x = middleX + (((m.M00 * p.X) + (m.M01 * p.Y) + (m.M02 * p.Z) + m.M03) * toX);
                var y = middleY + (((m.M10 * p.X) + (m.M11 * p.Y) + (m.M12 * p.Z) + m.M13) * toY);
                if (!corners.IsEmpty)
                    corners[i] = new(x, y);

                (xMin, xMax) = (Math.Min(xMin, x), Math.Max(xMax, x));
                (yMin, yMax) = (Math.Min(yMin, y), Math.Max(yMax, y));
            }

            return new(xMin, yMin, xMax, yMax);
        }

        var isBehind = false;
        for (var i = 0; i < placed.Length; i++)
        {
            var p = placed[i].Position;
            var w = (m.M30 * p.X) + (m.M31 * p.Y) + (m.M32 * p.Z) + m.M33;
            if (!(w > 0))
            {
                isBehind = true;
                if (!corners.IsEmpty)
                    corners[i] = new(float.NaN, float.NaN);

                continue;
            }

            var x = viewport.X + (((((m.M00 * p.X) + (m.M01 * p.Y) + (m.M02 * p.Z) + m.M03) / w) + 1) * halfWidth);
            var y = viewport.Y + (((((m.M10 * p.X) + (m.M11 * p.Y) + (m.M12 * p.Z) + m.M13) / w) + 1) * halfHeight);
            if (!corners.IsEmpty)
                corners[i] = new(x, y);

            (xMin, xMax) = (Math.Min(xMin, x), Math.Max(xMax, x));
            (yMin, yMax) = (Math.Min(yMin, y), Math.Max(yMax, y));
        }

        return isBehind ? new(float.NaN, float.NaN, float.NaN, float.NaN) : new(xMin, yMin, xMax, yMax);
    }

    /// <summary>The edges of the vertices once a pass's displacement has moved them.</summary>
    public static Edges Displaced(
        ReadOnlySpan<Vertex> placed, in Surface surface, DrawState state, Func<DrawState, Vertex, Vector3> displacement)
    {
        var moved = ArrayPool<Vertex>.Shared.Rent(placed.Length);
        try
        {
            for (var i = 0; i < placed.Length; i++)
            {
                moved[i] = placed[i];
                moved[i].Position += displacement(state, placed[i]);
            }

            return Of(moved.AsSpan(0, placed.Length), surface, default);
        }
        finally
        {
            ArrayPool<Vertex>.Shared.Return(moved);
        }
    }

    /// <summary>The pixels that the triangles can touch, widened a little, within the scissor and the viewport.</summary>
    public RectInt Cover(in Surface surface)
    {
        if (!IsFinite)
            return ScreenGeometry.Intersect(surface.Scissor, surface.Viewport);

        // Kept within a range that the integer sums below cannot overflow.
        const float Far = 1 << 24;
        var pixels = RectInt.MinMax(
            (int)MathF.Floor(Math.Clamp(Left, -Far, Far)) - ScreenGeometry.Margin, (int)MathF.Floor(Math.Clamp(Bottom, -Far, Far)) - ScreenGeometry.Margin,
            (int)MathF.Ceiling(Math.Clamp(Right, -Far, Far)) + ScreenGeometry.Margin, (int)MathF.Ceiling(Math.Clamp(Top, -Far, Far)) + ScreenGeometry.Margin);
        return ScreenGeometry.Intersect(ScreenGeometry.Intersect(pixels, surface.Scissor), surface.Viewport);
    }

    public Edges With(Edges other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>The furthest that an edge moved.</summary>
    public float StepFrom(Edges before) => Math.Max(
        Math.Max(Math.Abs(Left - before.Left), Math.Abs(Right - before.Right)),
        Math.Max(Math.Abs(Bottom - before.Bottom), Math.Abs(Top - before.Top)));
}
