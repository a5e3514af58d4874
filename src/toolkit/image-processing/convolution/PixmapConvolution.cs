/*
 * Connects rasters to the box blur: the scalar overloads widen the radius to both axes, and
 * Blurred runs the in-place Blur on a copy. The accumulator carries the running sum, so blurs that
 * overlap in time need one each.
 */
using Quil.ToolKit.Utilities.ImageProcessing.Accumulators;
using Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Convolution;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Blurs rasters; the radius is the standard deviation in pixels.</summary>
public static class PixmapConvolution
{
    public static void Blur<T>(this Pixmap<T> pixmap, Accumulator<T> accumulator, float radius, int passes) =>
        pixmap.Blur(accumulator, new Vector2(radius, radius), passes);

    public static void Blur<T>(this Pixmap<T> pixmap, Accumulator<T> accumulator, Vector2 radius, int passes)
    {
        // Each pass swaps the two arrays, so an odd number of passes ends in the new array and an
        // even number, zero included, in the one from Pixels. Only the returned array is the
        // result.
        var blurred = BoxGaussianBlur.Process(
            accumulator, pixmap.Pixels, new T[pixmap.Count], pixmap.Width, pixmap.Height, radius.X, radius.Y, passes);
        pixmap.Initialize(blurred, pixmap.Size);
    }

    public static Pixmap<T> Blurred<T>(this Pixmap<T> pixmap, Accumulator<T> accumulator, float radius, int passes) =>
        pixmap.Blurred(accumulator, new Vector2(radius, radius), passes);

    public static Pixmap<T> Blurred<T>(this Pixmap<T> pixmap, Accumulator<T> accumulator, Vector2 radius, int passes)
    {
        var copy = pixmap.Copy();
        copy.Blur(accumulator, radius, passes);
        return copy;
    }
}
