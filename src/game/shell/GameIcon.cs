namespace Glyphora;

/// <summary>
/// The game's icon, an A with eyes on a sky-blue tile, painted from its shapes' distance functions at any size.
/// </summary>
public static class GameIcon
{
    /// <summary>The side that the shapes are drawn on; other sizes scale them.</summary>
    private const float Canvas = 128;

    private static readonly Color Ink = new Color32(0x4a, 0x2c, 0x3f, 0xff);
    private static readonly Color Sky = new Color32(0xa0, 0xe2, 0xff, 0xff);
    private static readonly Color Orange = new Color32(0xff, 0xa2, 0x3e, 0xff);

    /// <summary>The pixels of a square of that side, top row first.</summary>
    public static Color32[] Paint(int size)
    {
        var unit = Canvas / size;
        var pixels = new Color32[size * size];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = ColorAt(new Vector2(MathF.Abs((i % size) + 0.5f - (size / 2f)), (i / size) + 0.5f) * unit, unit);

        return pixels;
    }

    /// <summary>The picture is symmetric, so x is the distance from its middle. Distances are in canvas units.</summary>
    private static Color ColorAt(Vector2 p, float unit)
    {
        var tile = new Vector2(Math.Max(p.X - 36, 0), Math.Max(MathF.Abs(p.Y - 64) - 36, 0)).Length - 26;
        var letter = Math.Min(ToSegment(p, new(0, 24), new(33, 102)) - 11, ToSegment(p, new(0, 88), new(25, 88)) - 8);
        var eye = Vector2.Distance(p, new(12, 42)) - 10;
        ReadOnlySpan<(float, Color)> layers =
        [
            (letter - 4, Ink), (letter, Orange), (eye - 3, Ink), (eye, Color.White),
            (Vector2.Distance(p, new(10, 43)) - 5.5f, Ink), (Vector2.Distance(p, new(11.5f, 41)) - 1.8f, Color.White),
        ];
        var color = Sky;
        foreach (var (distance, paint) in layers)
            color = Color.Lerp(color, paint, Coverage(distance / unit));

        return color with { A = Coverage(tile / unit) };
    }

    /// <summary>The share of a pixel that a shape covers, from the distance of its middle to the edge, in pixels.</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, Vector2.Lerp(a, b, Vector2.Dot(p - a, b - a) / (b - a).LengthSquared));
}
