namespace Quil.ToolKit.Extensions.Engine.ColorUtilities;

/// <summary>Finds the nearest of a list of colours, and rounds colours to the 16-bit texture formats.</summary>
public sealed class ColorPalette(Color[] palette)
{
    public const float Color4Factor = 15;
    public const float Color5Factor = 31;
    public const float Color6Factor = 63;

    private const float BestDistance = 5;

    private readonly int paletteSize = palette.Length;

    public static Color Rgb565(Color color) =>
        new(Quantise(color.R, Color5Factor), Quantise(color.G, Color6Factor), Quantise(color.B, Color5Factor));

    public static Color Rgba4444(Color color) => new(Nibble(color.R), Nibble(color.G), Nibble(color.B), Nibble(color.A));

    /// <summary>The nearest entry whatever its alpha; the colour itself when the palette is empty.</summary>
    public Color FindRgb(Color color) => Find(color, new Color(1, 1, 1, 0));

    /// <summary>The nearest entry over all four channels; the colour itself when the palette is empty.</summary>
    public Color FindRgba(Color color) => Find(color, Color.White);

    private static float Nibble(float channel) => Quantise(channel, Color4Factor);
    private static float Quantise(float channel, float levels) => MathF.Truncate(0.5f + channel * levels) / levels;

    private Color Find(Color color, Color channels)
    {
        var (best, bestDistance) = (color, BestDistance);
        for (var i = 0; i < paletteSize; i++)
        {
            Vector4 difference = (palette[i] - color) * channels;
            if (difference.LengthSquared < bestDistance)
                (best, bestDistance) = (palette[i], difference.LengthSquared);
        }

        return best;
    }
}
