/*
 * Rounds byte colours to the precision of 16-bit textures and finds the nearest palette entry by
 * squared distance. FindRgb and FindRgba share one linear scan and differ only in the weight they
 * give to alpha. The palette's array is used as given, and its length is read once.
 */
namespace Quil.ToolKit.Extensions.Engine.ColorUtilities;

/// <summary>A <see cref="ColorPalette"/> of byte colours, quick enough to be asked for every pixel.</summary>
public sealed class Color32Palette(Color32[] palette)
{
    /// <summary>Further than any two colours can be apart.</summary>
    public const int BestDistance = 4 * 255 * 255 + 1;

    public const float Color4Factor = 15f / 255;
    public const float Color5Factor = 31f / 255;
    public const float Color6Factor = 63f / 255;

    private readonly int paletteSize = palette.Length;

    public static Color32 Rgb565(Color32 color) =>
        new(Quantise(color.R, Color5Factor), Quantise(color.G, Color6Factor), Quantise(color.B, Color5Factor));

    public static Color32 Rgba4444(Color32 color) => new(Nibble(color.R), Nibble(color.G), Nibble(color.B), Nibble(color.A));

    /// <inheritdoc cref="ColorPalette.FindRgb"/>
    public Color32 FindRgb(Color32 color) => Find(color, alphaWeight: 0);

    /// <inheritdoc cref="ColorPalette.FindRgba"/>
    public Color32 FindRgba(Color32 color) => Find(color, alphaWeight: 1);

    private static byte Nibble(byte channel) => Quantise(channel, Color4Factor);
    /// <summary>
    /// Rounds to the nearest level and scales back to a byte. With Color4Factor, 200 becomes 11.76,
    /// then level 12, then 12 / (15 / 255) = 204.
    /// </summary>
    private static byte Quantise(byte channel, float factor) => (byte)((int)(0.5f + channel * factor) / factor + 0.5f);

    private Color32 Find(Color32 color, int alphaWeight)
    {
        // Because BestDistance exceeds any real distance, the first entry always replaces the
        // colour itself; of equally near entries the earliest stays.
        var (best, bestDistance) = (color, BestDistance);
        for (var i = 0; i < paletteSize; i++)
        {
            var entry = palette[i];
            var (r, g, b, a) = (entry.R - color.R, entry.G - color.G, entry.B - color.B, entry.A - color.A);
            var distance = r * r + g * g + b * b + a * a * alphaWeight;
            if (distance < bestDistance)
                (best, bestDistance) = (entry, distance);
        }

        return best;
    }
}
