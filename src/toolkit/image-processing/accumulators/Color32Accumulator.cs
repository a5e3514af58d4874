/*
 * Keeps a running four-channel float sum, and only rounds and clamps to bytes when the sum is
 * written into a pixel.
 */
namespace Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

/// <summary>Sums 8-bit colours channel by channel, in units of 0 to 255.</summary>
public sealed class Color32Accumulator : Accumulator<Color32>
{
    private global::System.Numerics.Vector4 accumulated;

    public override void Reset() => accumulated = default;

    public override void Add(Color32 value, float weight) => accumulated += Channels(value) * weight;

    public override void AddTo(ref Color32 value, float weight)
    {
        var sum = Channels(value) + accumulated * weight;
        value = new Color32(ToByte(sum.X), ToByte(sum.Y), ToByte(sum.Z), ToByte(sum.W));
    }

    internal static global::System.Numerics.Vector4 Channels(Color32 color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// The clamp comes before the cast: 300 gives 255, -3 gives 0, and 127.5 becomes 128 before
    /// truncation.
    /// </summary>
    private static byte ToByte(float channel) => (byte)PreRound(channel, 0, 255);
}
