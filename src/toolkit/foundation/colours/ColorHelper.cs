/*
 * Reduces lists of colours channel by channel, turns colours grey and packs them into integers.
 * Sum folds with ColorExtensions.Add from a clear colour, so an empty list gives a clear one. Min
 * and Max share Reduce, which starts from the first colour and therefore needs at least one.
 */
namespace Quil.ToolKit.Extensions.Engine.ColorUtilities;

/// <summary>The formulas that turn a colour grey.</summary>
public enum GrayscaleMode
{
    Lightness,
    Luminosity,
    Average,
    Perceived,
    W3C,
}

/// <summary>Channel-wise reductions of many colours, the grey formulas, and the packing used by painting files.</summary>
public sealed class ColorHelper
{
    /// <summary>
    /// The weights of each weighted formula add up to 1, so white stays white. A mode without its
    /// own arm is averaged.
    /// </summary>
    public static float Grayscale(float r, float g, float b, GrayscaleMode mode) => mode switch
    {
        GrayscaleMode.Lightness => (MathF.Max(r, MathF.Max(g, b)) + MathF.Min(r, MathF.Min(g, b))) * 0.5f,
        GrayscaleMode.Luminosity => 0.21f * r + 0.72f * g + 0.07f * b,
        GrayscaleMode.Perceived => MathF.Sqrt(0.241f * r * r + 0.691f * g * g + 0.068f * b * b),
        GrayscaleMode.W3C => 0.299f * r + 0.587f * g + 0.114f * b,
        _ => (r + g + b) / 3,
    };

    public static Color Sum(params Color[] colors) => colors.Aggregate(Color.Clear, ColorExtensions.Add);
    public static Color32 Sum(params Color32[] colors) => colors.Aggregate(Color32.Clear, ColorExtensions.Add);
    public static Color Average(params Color[] colors) => Sum(colors) / colors.Length;

    /// <summary>
    /// Adds up in long instead of calling Sum, whose bytes wrap: reds of 200 and 100 give 300 / 2 =
    /// 150, where Sum would have left 44 to divide.
    /// </summary>
    public static Color32 Average(params Color32[] colors)
    {
        return new Color32(Mean(c => c.R), Mean(c => c.G), Mean(c => c.B), Mean(c => c.A));

        byte Mean(Func<Color32, long> channel) => (byte)((double)colors.Sum(channel) / colors.Length);
    }

    /// <summary>
    /// A comparison with NaN is false, so a NaN in a later colour is passed over, but one in the
    /// first colour stays.
    /// </summary>
    public static Color Min(params Color[] colors) => Reduce(colors, (best, next) => next < best ? next : best);
    public static Color Max(params Color[] colors) => Reduce(colors, (best, next) => next > best ? next : best);
    public static Color32 Min(params Color32[] colors) => Reduce(colors, Math.Min);
    public static Color32 Max(params Color32[] colors) => Reduce(colors, Math.Max);

    /// <summary>Red is the lowest byte.</summary>
    public static Color32 FromRgba(int value) => ColorExtensions.Wrap(value, value >> 8, value >> 16, value >> 24);

    /// <inheritdoc cref="FromRgba"/>
    public static int ToRgba(Color32 color) => color.R | color.G << 8 | color.B << 16 | color.A << 24;

    /// <summary>
    /// Picks each channel separately, so the result may equal none of the inputs: the minimum of
    /// (1, 0, 0, 1) and (0, 1, 0, 1) is (0, 0, 0, 1).
    /// </summary>
    private static Color Reduce(Color[] colors, Func<float, float, float> pick) =>
        colors.Aggregate(colors[0], (a, b) => new(pick(a.R, b.R), pick(a.G, b.G), pick(a.B, b.B), pick(a.A, b.A)));

    private static Color32 Reduce(Color32[] colors, Func<byte, byte, byte> pick) =>
        colors.Aggregate(colors[0], (a, b) => new(pick(a.R, b.R), pick(a.G, b.G), pick(a.B, b.B), pick(a.A, b.A)));
}
