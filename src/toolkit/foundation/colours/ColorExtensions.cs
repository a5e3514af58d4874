/*
 * Does channel arithmetic on float and byte colours under the same method names. The float forms
 * use the operators of Color, while the byte forms compute in int and pass the results to Wrap,
 * which cuts them down to bytes. Grayscale for bytes goes through the float form, and so through
 * the formulas in ColorHelper. ColorHelper in turn sums with Add and unpacks integers with Wrap.
 */
namespace Quil.ToolKit.Extensions.Engine.ColorUtilities;

/// <summary>Channel arithmetic. Results of the byte forms wrap around; they do not saturate.</summary>
public static class ColorExtensions
{
    public static Color Add(this Color color1, Color color2) => color1 + color2;
    public static Color Subtract(this Color color1, Color color0) => color1 - color0;
    public static Color Multiply(this Color color, Color factor) => color * factor;
    public static Color Multiply(this Color color, float factor) => color * factor;
    public static bool SameAs(this Color color0, Color color1) => color0.Equals(color1);
    public static Color SetR(this Color color, float value) => color with { R = value };
    public static Color SetG(this Color color, float value) => color with { G = value };
    public static Color SetB(this Color color, float value) => color with { B = value };
    public static Color SetA(this Color color, float value) => color with { A = value };

    public static Color Grayscale(this Color color, GrayscaleMode mode)
    {
        var gray = ColorHelper.Grayscale(color.R, color.G, color.B, mode);
        return new Color(gray, gray, gray, color.A);
    }

    public static Color32 Add(this Color32 a, Color32 b) => Wrap(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color32 Subtract(this Color32 a, Color32 b) => Wrap(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>
    /// Dividing by 255 makes 255 the neutral factor: 200 * 255 / 255 = 200, while 200 * 128 / 255 =
    /// 100 after truncation.
    /// </summary>
    public static Color32 Multiply(this Color32 color, Color32 factor) =>
        Wrap(color.R * factor.R / 255, color.G * factor.G / 255, color.B * factor.B / 255, color.A * factor.A / 255);

    public static Color32 Multiply(this Color32 color, float factor) =>
        Wrap((int)(color.R * factor), (int)(color.G * factor), (int)(color.B * factor), (int)(color.A * factor));

    /// <summary>
    /// Multiplying first keeps small ratios alive: 200 * 1 / 2 = 100, whereas 1 / 2 alone would be
    /// 0. The denominator must not be zero.
    /// </summary>
    public static Color32 Multiply(this Color32 color, int numerator, int denominator) => Wrap(
        color.R * numerator / denominator,
        color.G * numerator / denominator,
        color.B * numerator / denominator,
        color.A * numerator / denominator);

    public static bool SameAs(this Color32 color0, Color32 color1) => color0 == color1;
    public static Color32 SetR(this Color32 color, byte value) => color with { R = value };
    public static Color32 SetG(this Color32 color, byte value) => color with { G = value };
    public static Color32 SetB(this Color32 color, byte value) => color with { B = value };
    public static Color32 SetA(this Color32 color, byte value) => color with { A = value };

    public static Color32 Grayscale(this Color32 color, GrayscaleMode mode)
    {
        // The three grey channels are equal, so red stands for all of them; the cast truncates.
        var gray = (int)(((Color)color).Grayscale(mode).R * 255);
        return Wrap(gray, gray, gray, color.A);
    }

    /// <summary>
    /// Keeps the low eight bits of each number: 300 becomes 44 and -1 becomes 255. FromRgba relies
    /// on this to unpack without masks.
    /// </summary>
    internal static Color32 Wrap(int r, int g, int b, int a) => new((byte)r, (byte)g, (byte)b, (byte)a);
}
