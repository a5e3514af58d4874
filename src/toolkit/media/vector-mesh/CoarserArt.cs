namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// A coarser level of detail of decoded art, with the farthest that its outline lies from the finest level's, and how to
/// decode it: only when it is asked for, since most art is never drawn small enough to need all its levels, and loading
/// them all made a screen's first load half as long again. The mesh made from it keeps the result.
/// </summary>
public sealed record CoarserArt(float Error, Func<DecodedArt> Decode);
