/*
 * Builds each output pixel as a weighted sum over a small window of source pixels. All entry
 * points end in Filtered, which takes the weight tables from MagicKernel and asks a filter for one
 * pixel at a time: ColorFilter works on four channels at once, AccumulatingFilter goes through an
 * Accumulator. Resampled returns a separate raster, while Resample has the given one adopt the
 * result. The tables belong to the thread, so a filter or accumulator must not start another
 * resampling on that thread in the middle of a scan.
 */
using System.Runtime.CompilerServices;
using Quil.ToolKit.Utilities.ImageProcessing.Accumulators;
using Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Convolution;
using Lanes = System.Numerics.Vector4;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Scales rasters with a quadratic B-spline: smooth when enlarging, antialiased when shrinking.</summary>
public static class PixmapResampling
{
    /// <summary>Turns a window of weighted source pixels into one output pixel.</summary>
    private interface IFilter<T>
    {
        /// <summary>
        /// The weight of source pixel (left + i, top + j) is across[i] * down[j]. The kernels have
        /// already cut the window to the raster, so a filter needs no bounds checks.
        /// </summary>
        T Sample(Pixmap<T> source, int left, int top, ReadOnlySpan<float> across, ReadOnlySpan<float> down);
    }

    /// <summary>
    /// Resamples with the pixel type's own arithmetic. The two colour types take a fast path; 8-bit colours truncate.
    /// </summary>
    public static Pixmap<T> Resampled<T>(this Pixmap<T> pixmap, int newWidth, int newHeight, bool keepAspect = false) =>
        typeof(T) == typeof(Color32) || typeof(T) == typeof(Color)
            ? Filtered(pixmap, new ColorFilter<T>(), newWidth, newHeight, keepAspect)
            : pixmap.Resampled(DefaultAccumulator.For<T>(), newWidth, newHeight, keepAspect);

    /// <summary>
    /// Passing an accumulator bypasses the colour fast path, even for Color32 and Color.
    /// </summary>
    public static Pixmap<T> Resampled<T>(
        this Pixmap<T> pixmap, Accumulator<T> accumulator, int newWidth, int newHeight, bool keepAspect = false) =>
        Filtered(pixmap, new AccumulatingFilter<T>(accumulator), newWidth, newHeight, keepAspect);

    public static void Resample<T>(this Pixmap<T> pixmap, int newWidth, int newHeight, bool keepAspect = false)
    {
        // The sizes go in by reference, and what the check leaves in them is what Resampled gets.
        // The aspect is dealt with here, so keepAspect is not passed on.
        if (!pixmap.IsAspectSizeSame(ref newWidth, ref newHeight, keepAspect))
            pixmap.Adopt(pixmap.Resampled(newWidth, newHeight));
    }

    public static void Resample<T>(
        this Pixmap<T> pixmap, Accumulator<T> accumulator, int newWidth, int newHeight, bool keepAspect = false)
    {
        if (!pixmap.IsAspectSizeSame(ref newWidth, ref newHeight, keepAspect))
            pixmap.Adopt(pixmap.Resampled(accumulator, newWidth, newHeight));
    }

    /// <summary>
    /// The struct constraint lets the runtime compile this loop separately for each filter and call
    /// Sample without boxing.
    /// </summary>
    private static Pixmap<T> Filtered<T, TFilter>(Pixmap<T> source, TFilter filter, int width, int height, bool keepAspect)
        where TFilter : struct, IFilter<T>
    {
        // Leaving early also keeps the pixels exact: the kernel blurs even at a ratio of 1, with
        // weights 0.125, 0.75 and 0.125. If only one side changes, the other is still filtered
        // that way.
        if (source.IsAspectSizeSame(ref width, ref height, keepAspect))
            return source.Copy();

        MagicKernel.CalculateKernels(
            source.Width, source.Height, width, height, out var columns, out var rows, out var weightsX, out var weightsY);
        var result = new Pixmap<T>(width, height);
        for (var y = 0; y < height; y++)
        {
            var down = rows[y].WeightsIn(weightsY);
            var row = result.Row(y);
            for (var x = 0; x < row.Length; x++)
                row[x] = filter.Sample(source, columns[x].min, rows[y].min, columns[x].WeightsIn(weightsX), down);
        }

        return result;
    }

    private readonly struct AccumulatingFilter<T>(Accumulator<T> accumulator) : IFilter<T>
    {
        public T Sample(Pixmap<T> source, int left, int top, ReadOnlySpan<float> across, ReadOnlySpan<float> down)
        {
            // One accumulator serves every output pixel, so without this the sums would run on
            // from the pixel before.
            accumulator.Reset();
            for (var y = 0; y < down.Length; y++)
            {
                for (var x = 0; x < across.Length; x++)
                    accumulator.Add(source[left + x, top + y], down[y] * across[x]);
            }

            T result = default!;
            accumulator.SetTo(ref result, 1);
            return result;
        }
    }

    // Four channels at once. The type tests cost nothing: each pixel type gets its own compiled copy.
    private readonly struct ColorFilter<T> : IFilter<T>
    {
        public T Sample(Pixmap<T> source, int left, int top, ReadOnlySpan<float> across, ReadOnlySpan<float> down)
        {
            var sum = Lanes.Zero;
            for (var y = 0; y < down.Length; y++)
            {
                var row = source.Row(top + y)[left..];
                var rowSum = Lanes.Zero;
                for (var x = 0; x < across.Length; x++)
                    rowSum += Widen(row[x]) * across[x];
                // Applying the row's weight to its finished sum gives the same result as weighting
                // each pixel by both, with fewer multiplications.
                sum += rowSum * down[y];
            }

            if (typeof(T) == typeof(Color))
                return Unsafe.BitCast<Lanes, T>(sum);

            // The weights sum to a hair under 1 as often as not, and truncation must not turn an opaque 255 into 254.
            sum += new Lanes(0.001f);
            // No weight is negative and they sum to about 1, so a channel stays between 0 and just
            // over 255 and the casts cannot wrap.
            return Unsafe.BitCast<Color32, T>(new Color32((byte)sum.X, (byte)sum.Y, (byte)sum.Z, (byte)sum.W));
        }

        private static Lanes Widen(T pixel) => typeof(T) == typeof(Color)
            ? Unsafe.BitCast<T, Lanes>(pixel)
            : Color32Accumulator.Channels(Unsafe.BitCast<T, Color32>(pixel));
    }
}
