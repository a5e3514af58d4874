namespace Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

/// <summary>A vote: true when the true pixels weigh at least one half. The outgoing weight plays no part.</summary>
public sealed class BoolAccumulator : Accumulator<bool>
{
    private float accumulated;

    public override void Reset() => accumulated = 0;

    public override void Add(bool value, float weight) => accumulated += value ? weight : 0;

    public override void AddTo(ref bool value, float weight) => value |= accumulated >= 0.5f;
}
