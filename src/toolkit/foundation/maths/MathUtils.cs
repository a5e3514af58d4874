namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>Geometry of segments and lines, and the packing of a number into colour channels.</summary>
public static class MathUtils
{
    private static readonly Vector4 rgbaEncodeFloat = new(1, 255, 65025, 16581375);
    private static readonly Vector4 rgbaDecodeFloat = Vector4.One / rgbaEncodeFloat;

    public static float DistanceToSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        var (segment, offset) = (end - start, point - start);
        var length = segment.Length;
        if (length <= float.Epsilon)
            return offset.Length;

        var direction = segment * (1 / length);
        return (offset - direction * Maths.Clamp(Vector3.Dot(offset, direction), 0, length)).Length;
    }

    /// <summary>Whether two segments, ends included, share a point.</summary>
    public static bool LinesIntersect(Vector2 start1, Vector2 end1, Vector2 start2, Vector2 end2)
    {
        var (first, second, between) = (end1 - start1, end2 - start2, start2 - start1);
        var side = Vector2.Cross(between, first);
        if (side == 0)
        {
            return LiesOn(start1, end1, start2) || LiesOn(start1, end1, end2)
                || LiesOn(start2, end2, start1) || LiesOn(start2, end2, end1);
        }

        var crossing = Vector2.Cross(first, second);
        return Vector2.Cross(between, second) / crossing is >= 0 and <= 1 && side / crossing is >= 0 and <= 1;
    }

    /// <summary>Where two endless lines cross; not finite when they are parallel.</summary>
    public static Vector2 LineLineIntersection(Vector2 start1, Vector2 end1, Vector2 start2, Vector2 end2)
    {
        var (first, second) = (end1 - start1, end2 - start2);
        return start1 + first * (Vector2.Cross(start2 - start1, second) / Vector2.Cross(first, second));
    }

    /// <summary>Spreads a value from 0 to 1 over four channels, each 255 times finer than the one before.</summary>
    public static Vector4 EncodeFloatRgba(float value)
    {
        var scaled = rgbaEncodeFloat * Maths.Clamp01(value);
        var (y, z, w) = (scaled.Y % 1, scaled.Z % 1, scaled.W % 1);
        return new Vector4(scaled.X, y, z, w) - new Vector4(y, z, w, 0) * rgbaDecodeFloat.Y;
    }

    public static float DecodeFloatRgba(Vector4 rgba) => Vector4.Dot(rgba, rgbaDecodeFloat);

    public static void Swap<T>(ref T value1, ref T value2) => (value1, value2) = (value2, value1);

    private static bool LiesOn(Vector2 start, Vector2 end, Vector2 point) =>
        Vector2.Cross(end - start, point - start) == 0 && Vector2.Dot(start - point, end - point) <= 0;
}
