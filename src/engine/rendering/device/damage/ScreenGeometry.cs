namespace Quil.Engine;

/// <summary>The plane geometry that the damage of the screen rests on: rectangles in pixels.</summary>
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
}
