/*
 * Walks pixels by rows, columns or border and hands each value to a callback. The stopping forms
 * with a place all end in Search, which takes its order from the RegionWalk it is given, while the
 * plain ones loop to the end. A region may leave the grid: such positions get the outside value
 * and index -1.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing;

// Read-only walks. A stopping walk returns stopValue as soon as the callback answers it, and otherwise the opposite.
public partial class Pixmap<T>
{
    /// <summary>
    /// Marks a walk that found nothing, yet is also a real place in a region that reaches off the
    /// grid, so test the returned bool instead.
    /// </summary>
    private static Int2D Nowhere => new(-1, -1);

    public void Scan(Action<T> scanner)
    {
        foreach (var pixel in Span)
            scanner(pixel);
    }

    /// <summary>
    /// The region is the grid itself, so the default outside value is never handed out.
    /// </summary>
    public void Scan(PixelVisitor<T> callback) => Scan(callback, Rect, default!);

    /// <summary>Visits every position of a region, on the grid or not.</summary>
    public void Scan(PixelVisitor<T> callback, IntRect region, T outside)
    {
        foreach (var (x, y) in new RegionWalk(region))
            callback(IndexOrNone(x, y), x, y, Get(x, y, outside));
    }

    public bool Scan(PixelFunction<T, bool> callback, bool stopValue) => Scan(callback, stopValue, out _, out _);

    public bool Scan(PixelFunction<T, bool> callback, IntRect region, T outside, bool stopValue) =>
        Scan(callback, region, outside, stopValue, out _, out _);

    public bool Scan(PixelFunction<T, bool> callback, bool stopValue, out Int2D position, out T value) =>
        Scan(callback, Rect, default!, stopValue, out position, out value);

    public bool Scan(
        PixelFunction<T, bool> callback, IntRect region, T outside, bool stopValue, out Int2D position, out T value) =>
        Search(callback, new RegionWalk(region), outside, stopValue, out position, out value);

    public bool ScanYX(PixelFunction<T, bool> callback, bool stopValue) => ScanYX(callback, stopValue, out _, out _);

    public bool ScanYX(PixelFunction<T, bool> callback, IntRect region, T outside, bool stopValue) =>
        ScanYX(callback, region, outside, stopValue, out _, out _);

    public bool ScanYX(PixelFunction<T, bool> callback, bool stopValue, out Int2D position, out T value) =>
        ScanYX(callback, Rect, default!, stopValue, out position, out value);

    /// <summary>The stopping walk, column by column.</summary>
    public bool ScanYX(
        PixelFunction<T, bool> callback, IntRect region, T outside, bool stopValue, out Int2D position, out T value) =>
        Search(callback, new RegionWalk(region, columnMajor: true), outside, stopValue, out position, out value);

    /// <summary>The stopping walk over the border: first row, last row, then the two columns without their corners.</summary>
    public bool ScanPerimeter(PixelFunction<T, bool> callback, bool stopValue)
    {
        // A single row or column is all border. The strips would visit it twice, and at height 1
        // the negative height - 2 would make RegionWalk go backwards.
        if (width <= 1 || height <= 1)
            return Scan(callback, stopValue);

        // A 4 x 3 raster gives 4 + 4 + 1 + 1 = 10 visits, one for each border pixel; at height 2
        // the column strips are empty.
        ReadOnlySpan<IntRect> strips =
            [new(0, 0, width, 1), new(0, height - 1, width, 1), new(0, 1, 1, height - 2), new(width - 1, 1, 1, height - 2)];
        foreach (var strip in strips)
        {
            if (Scan(callback, strip, default!, stopValue) == stopValue)
                return stopValue;
        }

        return !stopValue;
    }

    /// <summary>
    /// With stopValue true the result tells whether any callback answered true; with false, whether
    /// all did. An empty region therefore gives false and true respectively.
    /// </summary>
    private bool Search(
        PixelFunction<T, bool> callback, RegionWalk walk, T outside, bool stopValue, out Int2D position, out T value)
    {
        foreach (var (x, y) in walk)
        {
            value = Get(x, y, outside);
            if (callback(IndexOrNone(x, y), x, y, value) != stopValue)
                continue;

            position = new Int2D(x, y);
            return stopValue;
        }

        (position, value) = (Nowhere, default!);
        return !stopValue;
    }

    /// <summary>
    /// ToIndex alone would be ambiguous: at width 4, (-1, 1) gives 3, the index of (3, 0).
    /// </summary>
    private int IndexOrNone(int x, int y) => Contains(x, y) ? ToIndex(x, y) : -1;
}
