/*
 * Peels the outline of a mask in sub-passes that work on opposite sides in turn. Each sub-pass
 * reads one raster and writes the other, and the two then swap roles, so CanBeErased sees a fixed
 * state while ShouldRemain sees the writes so far. A listed position is dropped in the sub-pass
 * after its erasure, once both rasters hold false there.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Morphology;

/// <summary>Thinning in two alternating sub-passes, over a shrinking list of the pixels that may still change.</summary>
public static class Skeletonization
{
    private const int NW = 1, N = 2, NE = 4, E = 8, SE = 16, S = 32, SW = 64, W = 128;

    // The inner corner of a staircase step, with at most one more neighbour on the far side of either arm.
    private static ReadOnlySpan<byte> StairCorners =>
    [
        N | E, N | E | NW, N | E | SE,
        E | S, E | S | NE, E | S | SW,
        S | W, S | W | SE, S | W | NW,
        W | N, W | N | SW, W | N | NE,
    ];

    public static void Skeletonize(Pixmap<bool> pixmap, bool trim, int iterations)
    {
        var (source, target) = (pixmap, pixmap.Copy());
        var (positions, count) = InitializePositions(pixmap);
        // The swap after a sub-pass that erased something leaves the newest result in source. The
        // limit counts sub-passes, so 2 allows one of each kind.
        for (var pass = 0; pass != iterations && Erode(source, target, positions, ref count, int.IsOddInteger(pass)); pass++)
            (source, target) = (target, source);

        if (source != pixmap)
            source.Span.CopyTo(pixmap.Span);
        if (trim)
            Trim(pixmap);
    }

    public static (Int2D[] Positions, int Count) InitializePositions(Pixmap<bool> pixmap)
    {
        var (positions, count) = (new Int2D[pixmap.Count], 0);
        foreach (var point in new RegionWalk(pixmap.Rect))
        {
            if (pixmap[point.X, point.Y])
                positions[count++] = point;
        }

        return (positions, count);
    }

    /// <summary>One sub-pass from source to target; true when it erased a pixel.</summary>
    public static bool Erode(Pixmap<bool> source, Pixmap<bool> target, Span<Int2D> positions, ref int count, bool flip)
    {
        var erasedAny = false;
        // Runs backwards because RemovePosition fills the gap with the last entry, which this loop
        // has then already handled.
        for (var i = count - 1; i >= 0; i--)
        {
            var (x, y) = positions[i];
            if (source[x, y])
            {
                // In a lone 2 x 2 block all four pixels pass CanBeErased; three go, and the last
                // one visited finds target empty around it and stays.
                var erase = CanBeErased(source, x, y, flip) && !ShouldRemain(target, x, y);
                target[x, y] = !erase;
                erasedAny |= erase;
            }
            else
            {
                target[x, y] = false;
                RemovePosition(positions, ref count, i);
            }
        }

        return erasedAny;
    }

    /// <summary>
    /// Line ends, pixels with seven or more neighbours, and links between separate runs of
    /// neighbours stay. Unflipped, a pixel can go when E or S is clear, or both N and W are;
    /// flipped, when N or W is, or both E and S are.
    /// </summary>
    public static bool CanBeErased(Pixmap<bool> source, int x, int y, bool flip)
    {
        var neighbours = source.GetNeighbors(x, y);
        var (first, second) = flip ? (N | E | W, N | S | W) : (N | E | S, E | S | W);
        return PixmapMorphology.Count(neighbours) is >= 2 and <= 6
            && PixmapMorphology.CountTransitions(neighbours) == 2
            && (neighbours & first) != first
            && (neighbours & second) != second;
    }

    /// <summary>The last pixel of a shrinking piece stays.</summary>
    public static bool ShouldRemain(Pixmap<bool> target, int x, int y) => target.GetNeighbors(x, y) == 0;

    public static void RemovePosition(Span<Int2D> positions, ref int count, int index)
    {
        if (count > 0)
            positions[index] = positions[--count];
    }

    /// <summary>Turns staircases into diagonals.</summary>
    public static void Trim(Pixmap<bool> pixmap) =>
        pixmap.Apply((_, x, y, isSet) => isSet && !StairCorners.Contains(pixmap.GetNeighbors(x, y)));
}
