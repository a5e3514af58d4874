/*
 * Walks the raster row by row, replacing each pixel by its converted value and adding the weighted
 * difference to neighbours that the walk has not reached.
 */
using Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

namespace Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Quantization;

/// <summary>Reduces a raster to a palette in place, passing each pixel's error on to the neighbours still to come.</summary>
public static class FloydSteinbergDithering
{
    /// <summary>
    /// The four shares sum to 1: an error of 16 splits into 7, 3, 5 and 1.
    /// </summary>
    public const float WeightRight = 7 / 16f;
    public const float WeightDownLeft = 3 / 16f;
    public const float WeightDown = 5 / 16f;
    public const float WeightDownRight = 1 / 16f;

    public static void Process<T>(Pixmap<T> pixmap, Accumulator<T> accumulator, Func<T, T> converter)
    {
        foreach (var (x, y) in new RegionWalk(pixmap.Rect))
        {
            var exact = pixmap[x, y];
            pixmap[x, y] = converter(exact);
            accumulator.Set(exact, 1);
            accumulator.Add(pixmap[x, y], -1);
            PassOn(x + 1, y, WeightRight);
            PassOn(x - 1, y + 1, WeightDownLeft);
            PassOn(x, y + 1, WeightDown);
            PassOn(x + 1, y + 1, WeightDownRight);
        }

        void PassOn(int x, int y, float share)
        {
            // Shares beyond the edge are dropped. Without the test, x - 1 in column 0 would index
            // the end of the row above.
            if (pixmap.Contains(x, y))
                accumulator.AddTo(ref pixmap.Pixels[pixmap.ToIndex(x, y)], share);
        }
    }
}
