using System.Numerics;

namespace Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

/// <summary>A weighted sum of pixels, which lets a filter be written once for every pixel type.</summary>
public abstract class Accumulator<T>
{
    public abstract void Reset();

    /// <summary>Starts a new sum with one weighted pixel.</summary>
    public virtual void Set(T value, float weight)
    {
        Reset();
        Add(value, weight);
    }

    public abstract void Add(T value, float weight);

    /// <summary>Writes the weighted sum into a pixel; the sum stays.</summary>
    public virtual void SetTo(ref T value, float weight)
    {
        value = default!;
        AddTo(ref value, weight);
    }

    /// <summary>Adds the weighted sum to a pixel; the sum stays.</summary>
    public abstract void AddTo(ref T value, float weight);

    /// <summary>Moves a value half a unit away from zero, so that truncating it rounds.</summary>
    protected static TReal PreRound<TReal>(TReal value) where TReal : IFloatingPoint<TReal> =>
        value + TReal.CreateTruncating(value < TReal.Zero ? -0.5 : 0.5);

    protected static TReal PreRound<TReal>(TReal value, TReal min, TReal max) where TReal : IFloatingPoint<TReal> =>
        value < min ? min : value > max ? max : PreRound(value);
}
