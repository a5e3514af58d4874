/*
 * Works out, for each output pixel along an axis, which source pixels feed it and with what
 * weight. The two-axis overload lends out the calling thread's buffers and fills them by running
 * the one-axis overload for width, then height; that one picks a routine by the ratio of the
 * lengths. Both routines pack the weights back to back, so a weight can be found only through its
 * KernelInfo. The buffers have a fixed size, and entries past the new length mean nothing.
 */
namespace Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Convolution;

/// <summary>Builds the quadratic B-spline weights with which rasters are resampled.</summary>
public static class MagicKernel
{
    public const int KernelInfosMaxCount = 8192;
    /// <summary>
    /// Start indexes below this fit the short that holds them. Downsampling takes about three
    /// weights per source pixel, so a source side near 10,900 fills the table.
    /// </summary>
    public const int KernelWeightsMaxCount = 32768;

    [ThreadStatic] private static KernelInfo[]? kernelInfosX;
    [ThreadStatic] private static KernelInfo[]? kernelInfosY;
    [ThreadStatic] private static float[]? kernelWeightsX;
    [ThreadStatic] private static float[]? kernelWeightsY;

    /// <summary>Fills this thread's tables for both axes; they hold until its next call.</summary>
    public static void CalculateKernels(
        int oldWidth, int oldHeight, int newWidth, int newHeight,
        out KernelInfo[] infosX, out KernelInfo[] infosY, out float[] weightsX, out float[] weightsY)
    {
        infosX = kernelInfosX ??= new KernelInfo[KernelInfosMaxCount];
        infosY = kernelInfosY ??= new KernelInfo[KernelInfosMaxCount];
        weightsX = kernelWeightsX ??= new float[KernelWeightsMaxCount];
        weightsY = kernelWeightsY ??= new float[KernelWeightsMaxCount];
        CalculateKernels(oldWidth, newWidth, infosX, weightsX);
        CalculateKernels(oldHeight, newHeight, infosY, weightsY);
    }

    public static void CalculateKernels(int oldLength, int newLength, Span<KernelInfo> kernelInfos, Span<float> kernelWeights)
    {
        var scale = (float)newLength / oldLength;
        var step = 1 / scale;
        // Lines up pixel centres, not corners: output i lies at (i + 0.5) * step - 0.5 in the
        // source. From 4 pixels to 2, step is 2 and output 0 lies at 0.5, midway between sources 0
        // and 1.
        var start = (step - 1) * 0.5f;
        if (step < 1)
            CalculateUpsamplingKernels(oldLength, kernelInfos[..newLength], kernelWeights, step, start);
        else
            CalculateDownsamplingKernels(oldLength, kernelInfos[..newLength], kernelWeights, scale, step, start);
    }

    // Three taps around the nearest source pixel; a tap beyond an end is folded into the edge pixel.
    private static void CalculateUpsamplingKernels(
        int oldLength, Span<KernelInfo> infos, Span<float> weights, float step, float start)
    {
        var next = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            var x = start + i * step;
            var centre = (int)MathF.Round(x);
            var t = x - centre;
            // The three sum to 1 for any t. At x = -0.25, centre is 0 and they are 0.28125, 0.6875
            // and 0.03125; with no pixel on the left, the middle one becomes 0.96875.
            var (low, middle, high) = (0.5f * (t - 0.5f) * (t - 0.5f), 0.75f - t * t, 0.5f * (t + 0.5f) * (t + 0.5f));
            var (hasLow, hasHigh) = (centre > 0, centre + 1 < oldLength);

            infos[i] = new KernelInfo((short)next, (short)Math.Max(centre - 1, 0), Math.Min(centre + 1, oldLength - 1));
            if (hasLow)
                weights[next++] = low;
            weights[next++] = middle + (hasLow ? 0 : low) + (hasHigh ? 0 : high);
            if (hasHigh)
                weights[next++] = high;
        }
    }

    // Every source pixel within one and a half steps; taps beyond the ends are dropped and the rest normalised.
    private static void CalculateDownsamplingKernels(
        int oldLength, Span<KernelInfo> infos, Span<float> weights, float scale, float step, float start)
    {
        var next = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            var x = start + i * step;
            var first = Math.Max((int)MathF.Ceiling(x - 1.5f * step), 0);
            var last = Math.Min((int)MathF.Floor(x + 1.5f * step), oldLength - 1);
            var taps = weights.Slice(next, last - first + 1);
            var sum = 0f;
            for (var k = 0; k < taps.Length; k++)
            {
                var distance = MathF.Abs(first + k - x) * scale;
                taps[k] = distance > 0.5f ? 0.5f * (distance - 1.5f) * (distance - 1.5f) : 0.75f - distance * distance;
                sum += taps[k];
            }

            // The raw sum is near step, not 1, and smaller where an end cuts the window. From 4
            // pixels to 2, output 0 has raw weights 0.6875, 0.6875, 0.28125 and 0.03125, which sum
            // to 1.6875.
            foreach (ref var tap in taps)
                tap *= 1 / sum;
            infos[i] = new KernelInfo((short)next, (short)first, last);
            next += taps.Length;
        }
    }
}
