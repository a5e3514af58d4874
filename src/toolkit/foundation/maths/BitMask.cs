namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>Packs bits into a word.</summary>
public static class BitMask
{
    /// <summary>The first value is the most significant. Values wider than a bit are not cut.</summary>
    public static ulong Make(params ulong[] bits)
    {
        var mask = 0UL;
        for (var shift = 0; shift < bits.Length; shift++)
            mask |= bits[^(shift + 1)] << shift;
        return mask;
    }
}
