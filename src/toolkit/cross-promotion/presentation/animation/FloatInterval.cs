namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>A range of numbers, whose ends may be given in either order.</summary>
public readonly struct FloatInterval(float first, float second)
{
    public FloatInterval(float value) : this(value, value)
    {
    }

    public float Min { get; } = Math.Min(first, second);

    public float Max { get; } = Math.Max(first, second);

    public float GetRandomValue() => Chance.Range(Min, Max);

    public override string ToString() => FormattableString.Invariant($"[{Min}, {Max}]");
}
