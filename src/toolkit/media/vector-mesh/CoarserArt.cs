namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// A coarser level of detail of decoded art, with the farthest that its outline lies from the finest level's. It is decoded
/// when it is first asked for, since most art is never drawn small enough to need all its levels, and loading them all
/// made a screen's first load half as long again.
/// </summary>
public sealed class CoarserArt(float error, Func<DecodedArt> decode)
{
    private DecodedArt? art;

    public float Error => error;

    public DecodedArt Art => art ??= decode();
}
