namespace Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Convolution;

/// <summary>One output pixel of one axis: where its weights start, and its first and last source pixel.</summary>
public readonly record struct KernelInfo(short ki, short min, int max)
{
    /// <summary>The weight of each source pixel from <see cref="min"/> to <see cref="max"/>.</summary>
    public ReadOnlySpan<float> WeightsIn(float[] table) => table.AsSpan(ki, max - min + 1);
}
