/*
 * Treats a pixel as a run of equal floating-point components, so one loop serves scalars, vectors
 * and colours. Add and AddTo share that loop with the roles of sum and pixel exchanged.
 */
using System.Runtime.InteropServices;

namespace Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

/// <summary>Sums pixels that are made of floating-point components, one component at a time, with no rounding.</summary>
public abstract class RealAccumulator<T, TComponent> : Accumulator<T>
    where T : unmanaged
    where TComponent : unmanaged, global::System.Numerics.IFloatingPoint<TComponent>
{
    private T accumulated;

    public override void Reset() => accumulated = default;

    public override void Add(T value, float weight) => AddScaled(ref accumulated, value, weight);

    public override void AddTo(ref T value, float weight) => AddScaled(ref value, accumulated, weight);

    private static void AddScaled(ref T target, T source, float weight)
    {
        // Both spans view the same memory as their pixels, so writing to an element changes the
        // target directly; a Vector3 gives three floats. T must therefore consist of nothing but
        // TComponent fields.
        var to = MemoryMarshal.Cast<T, TComponent>(new Span<T>(ref target));
        // The source is a by-value parameter, so this view covers a local copy.
        var from = MemoryMarshal.Cast<T, TComponent>(new Span<T>(ref source));
        for (var i = 0; i < to.Length; i++)
            to[i] += from[i] * TComponent.CreateTruncating(weight);
    }
}

public sealed class FloatAccumulator : RealAccumulator<float, float>;

public sealed class DoubleAccumulator : RealAccumulator<double, double>;

public sealed class Vector2Accumulator : RealAccumulator<Vector2, float>;

public sealed class Vector3Accumulator : RealAccumulator<Vector3, float>;

public sealed class Vector4Accumulator : RealAccumulator<Vector4, float>;

public sealed class ColorAccumulator : RealAccumulator<Color, float>;
