using Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

namespace Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Convolution;

/// <summary>Approximates a Gaussian blur by a few box blurs, each a running sum whose cost ignores its width.</summary>
public static class BoxGaussianBlur
{
    /// <summary>The box widths for a standard deviation: the first <paramref name="m"/> passes use the narrower one.</summary>
    public static void CalculateSizes(float sigma, int passes, out int wl, out int wu, out int m)
    {
        var variance = sigma * 12 * sigma;
        var ideal = (int)MathF.Sqrt(variance / passes + 1);
        wl = int.IsOddInteger(ideal) ? ideal : ideal - 1;
        wu = wl + 2;
        m = (int)MathF.Round((variance - passes * wl * wl - 4 * passes * wl - 3 * passes) / (-4 * wl - 4));
    }

    /// <summary>Blurs back and forth between two arrays, and returns the one that holds the result.</summary>
    public static T[] Process<T>(
        Accumulator<T> accumulator, T[] source, T[] target, int width, int height, float radiusX, float radiusY, int passes)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            source.AsSpan(0, width * height).CopyTo(target);
            ProcessX(target, source, width, height, BoxRadius(radiusX, passes, pass), accumulator);
            ProcessY(source, target, width, height, BoxRadius(radiusY, passes, pass), accumulator);
            (source, target) = (target, source);
        }

        return source;
    }

    public static void ProcessX<T>(ReadOnlySpan<T> source, Span<T> target, int w, int h, int r, Accumulator<T> accumulator)
    {
        for (var y = 0; y < h && w > 0; y++)
            BlurLine(source[(y * w)..], target[(y * w)..], w, stride: 1, r, accumulator);
    }

    public static void ProcessY<T>(ReadOnlySpan<T> source, Span<T> target, int w, int h, int r, Accumulator<T> accumulator)
    {
        for (var x = 0; x < w && h > 0; x++)
            BlurLine(source[x..], target[x..], h, stride: w, r, accumulator);
    }

    private static int BoxRadius(float sigma, int passes, int pass)
    {
        CalculateSizes(sigma, passes, out var narrow, out var wide, out var narrowPasses);
        return ((pass < narrowPasses ? narrow : wide) - 1) / 2;
    }

    // Beyond its ends a line repeats its first and last pixel, however wide the box.
    private static void BlurLine<T>(ReadOnlySpan<T> source, Span<T> target, int length, int stride, int r, Accumulator<T> sum)
    {
        var last = length - 1;
        sum.Set(source[0], r + 1);
        for (var i = 0; i < r; i++)
            sum.Add(source[Math.Min(i, last) * stride], 1);

        for (var i = 0; i < length; i++)
        {
            sum.Add(source[Math.Min(i + r, last) * stride], 1);
            sum.Add(source[Math.Max(i - r - 1, 0) * stride], -1);
            sum.SetTo(ref target[i * stride], 1f / (2 * r + 1));
        }
    }
}
