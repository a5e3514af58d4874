using Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Morphology;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Skeletons, and masks of a pixel's eight neighbours: bit 0 is (x - 1, y - 1), and the rest follow around.</summary>
public static class PixmapMorphology
{
    private static ReadOnlySpan<sbyte> NeighbourX => [-1, 0, 1, 1, 1, 0, -1, -1];

    private static ReadOnlySpan<sbyte> NeighbourY => [-1, -1, -1, 0, 1, 1, 1, 0];

    public static int Count(byte mask) => byte.PopCount(mask);

    /// <summary>How many pairs of adjacent neighbours differ.</summary>
    public static int CountTransitions(byte mask) => Count((byte)(mask ^ RotateLeft(mask, 1)));

    public static byte RotateLeft(byte mask, int count) => byte.RotateLeft(mask, count);

    public static byte RotateRight(byte mask, int count) => byte.RotateRight(mask, count);

    public static byte GetNeighbors(this Pixmap<bool> pixmap, int x, int y, bool outside = false)
    {
        var mask = 0;
        for (var bit = 0; bit < 8; bit++)
            mask |= pixmap.Get(x + NeighbourX[bit], y + NeighbourY[bit], outside) ? 1 << bit : 0;
        return (byte)mask;
    }

    /// <summary>Thins the set pixels to lines one pixel wide; negative iterations mean no limit.</summary>
    public static void Skeletonize(this Pixmap<bool> pixmap, bool trim, int iterations) =>
        Skeletonization.Skeletonize(pixmap, trim, iterations);

    public static Pixmap<bool> Skeleton(this Pixmap<bool> pixmap, bool trim, int iterations) =>
        pixmap.Skeleton(pixel => pixel, trim, iterations);

    public static Pixmap<bool> Skeleton<T>(this Pixmap<T> pixmap, Func<T, bool> predicate, bool trim, int iterations)
    {
        var skeleton = pixmap.Convert(predicate);
        skeleton.Skeletonize(trim, iterations);
        return skeleton;
    }
}
