namespace Quil.Engine;

/// <summary>The pixels, widened a little, that a triangle can touch; all of them where it reaches behind the eye.</summary>
internal readonly record struct TriangleBox(int Left, int Bottom, int Right, int Top)
{
    public static readonly TriangleBox Everywhere = new(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);

    public bool Overlaps(RectInt area) => Right > area.X && Left < area.XMax && Top > area.Y && Bottom < area.YMax;

    public static void Find(ReadOnlySpan<Vector2> corners, ReadOnlySpan<int> triangles, Span<TriangleBox> boxes)
    {
        const float Far = 1 << 24;
        for (var t = 0; t < boxes.Length; t++)
        {
            var (a, b, c) = (corners[triangles[3 * t]], corners[triangles[(3 * t) + 1]], corners[triangles[(3 * t) + 2]]);
            var (xMin, xMax) = (Math.Min(Math.Min(a.X, b.X), c.X), Math.Max(Math.Max(a.X, b.X), c.X));
            var (yMin, yMax) = (Math.Min(Math.Min(a.Y, b.Y), c.Y), Math.Max(Math.Max(a.Y, b.Y), c.Y));

            // A corner behind the eye is not a number, which the least and the most keep, and which fails this test.
            boxes[t] = !(xMin >= -Far && yMin >= -Far && xMax <= Far && yMax <= Far)
                ? Everywhere
                : new((int)MathF.Floor(xMin) - ScreenGeometry.Margin, (int)MathF.Floor(yMin) - ScreenGeometry.Margin,
                    (int)MathF.Ceiling(xMax) + ScreenGeometry.Margin, (int)MathF.Ceiling(yMax) + ScreenGeometry.Margin);
        }
    }
}
