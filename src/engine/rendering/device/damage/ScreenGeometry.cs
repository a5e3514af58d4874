namespace Quil.Engine;

/// <summary>The plane geometry that the damage of the screen rests on: rectangles, triangles and quads in pixels.</summary>
internal static class ScreenGeometry
{
    /// <summary>
    /// Edges are widened by this, so that smoothed or sampled pixels beside a triangle still count as its own: a feathered
    /// strip reaches at most a pixel and a half beyond its corners once pushed out, and a sample half a pixel more. This is
    /// the one place where a draw's box is padded.
    /// </summary>
    public const int Margin = 2;

    /// <summary>The pixels in both rectangles; none where they do not overlap.</summary>
    public static RectInt Intersect(RectInt a, RectInt b)
    {
        var result = RectInt.MinMax(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Min(a.XMax, b.XMax), Math.Min(a.YMax, b.YMax));
        return result is { Width: > 0, Height: > 0 } ? result : default;
    }

    public static bool Contains(RectInt outer, RectInt inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>Whether the corners lie between the near and far planes, so that no part of their triangles is cut away.</summary>
    public static bool IsWithinDepth(in Matrix4x4 m, ReadOnlySpan<Vertex> placed, ReadOnlySpan<int> triangles)
    {
        foreach (var v in triangles)
        {
            var p = placed[v].Position;
            var w = (m.M30 * p.X) + (m.M31 * p.Y) + (m.M32 * p.Z) + m.M33;
            var z = (m.M20 * p.X) + (m.M21 * p.Y) + (m.M22 * p.Z) + m.M23;
            if (!(w > 0 && Math.Abs(z) < 0.999f * w))
                return false;
        }

        return true;
    }

    /// <summary>Whether two triangles share an edge and lie on either side of it, so that together they are a convex quad.</summary>
    public static bool IsConvexQuad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangles)
    {
        var first = triangles[..3];
        var second = triangles[3..];
        int lone = -1, other = -1, shared = 0;
        Span<int> edge = stackalloc int[2];
        foreach (var v in first)
        {
            if (second.Contains(v) && shared < 2)
                edge[shared++] = v;
            else
                lone = v;
        }

        foreach (var v in second)
        {
            if (!first.Contains(v))
                other = v;
        }

        if (shared != 2 || lone < 0 || other < 0)
            return false;

        var (a, b, p, q) = (corners[edge[0]], corners[edge[1]], corners[lone], corners[other]);
        return Side(a, b, p) * Side(a, b, q) < 0 && Side(p, q, a) * Side(p, q, b) < 0;
    }

    /// <summary>Whether a point lies within a triangle by a margin that rounding cannot cross; on an edge it does not.</summary>
    public static bool IsWithin(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangle, Vector2 point)
    {
        const float Slack = 1e-3f;
        var (a, b, c) = (corners[triangle[0]], corners[triangle[1]], corners[triangle[2]]);
        if (!float.IsFinite(a.X + a.Y + b.X + b.Y + c.X + c.Y))
            return false;

        var turn = MathF.Sign(Side(a, b, c));
        if (turn == 0)
            return false;

        return turn * Side(a, b, point) >= Slack * Vector2.Distance(a, b)
            && turn * Side(b, c, point) >= Slack * Vector2.Distance(b, c)
            && turn * Side(c, a, point) >= Slack * Vector2.Distance(c, a);
    }

    public static float Side(Vector2 a, Vector2 b, Vector2 point) => ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
}
