/*
 * Adds weighted integers into a floating-point sum and returns to the integer type only in AddTo,
 * so fractions survive between additions. The sealed types below merely pair a pixel type with a
 * sum type.
 */
using System.Numerics;

namespace Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

/// <summary>Sums integer pixels in a floating-point type; results round half away from zero and are clamped.</summary>
public abstract class IntegerAccumulator<T, TSum> : Accumulator<T>
    where T : IBinaryInteger<T>, IMinMaxValue<T>
    where TSum : struct, IFloatingPoint<TSum>
{
    private TSum accumulated;

    public override void Reset() => accumulated = TSum.Zero;

    public override void Add(T value, float weight) =>
        accumulated += TSum.CreateTruncating(float.CreateTruncating(value) * weight);

    public override void AddTo(ref T value, float weight)
    {
        // The pixel's present value joins before rounding, so the total is rounded once.
        var sum = TSum.CreateTruncating(value) + accumulated * TSum.CreateTruncating(weight);
        // For bytes, 2.5 becomes 3 and 300 becomes 255. Saturation still matters for long, whose
        // maximum rounds up to 2^63 as a double.
        value = T.CreateSaturating(PreRound(sum, TSum.CreateTruncating(T.MinValue), TSum.CreateTruncating(T.MaxValue)));
    }
}

public sealed class ByteAccumulator : IntegerAccumulator<byte, float>;

public sealed class SByteAccumulator : IntegerAccumulator<sbyte, float>;

public sealed class ShortAccumulator : IntegerAccumulator<short, float>;

public sealed class UShortAccumulator : IntegerAccumulator<ushort, float>;

public sealed class IntAccumulator : IntegerAccumulator<int, double>;

public sealed class UIntAccumulator : IntegerAccumulator<uint, double>;

public sealed class LongAccumulator : IntegerAccumulator<long, double>;

public sealed class ULongAccumulator : IntegerAccumulator<ulong, double>;
