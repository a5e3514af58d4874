/*
 * Picks a converter for the texture format and hands it, with an accumulator for the pixel type,
 * to FloydSteinbergDithering.Process, which overwrites the raster.
 */
using Quil.ToolKit.Extensions.Engine.ColorUtilities;
using Quil.ToolKit.Utilities.ImageProcessing.Accumulators;
using Quil.ToolKit.Utilities.ImageProcessing.Algorithms.Quantization;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Dithers rasters to a palette. The format forms leave the raster alone unless the format is a 16-bit one.</summary>
public static class PixmapQuantization
{
    public static void DitherFloydSteinberg(this Pixmap<Color32> pixmap, TextureFormat format) =>
        Dither(pixmap, format, Color32Palette.Rgba4444, Color32Palette.Rgb565);

    public static void DitherFloydSteinberg(this Pixmap<Color> pixmap, TextureFormat format) =>
        Dither(pixmap, format, ColorPalette.Rgba4444, ColorPalette.Rgb565);

    public static void DitherFloydSteinberg<T>(this Pixmap<T> pixmap, Func<T, T> paletteConverter) =>
        pixmap.DitherFloydSteinberg(DefaultAccumulator.For<T>(), paletteConverter);

    /// <summary>
    /// The accumulator holds the error of the current pixel during the run, so one instance must
    /// not serve two runs at once.
    /// </summary>
    public static void DitherFloydSteinberg<T>(this Pixmap<T> pixmap, Accumulator<T> accumulator, Func<T, T> paletteConverter) =>
        FloydSteinbergDithering.Process(pixmap, accumulator, paletteConverter);

    /// <summary>
    /// Both colour types share this choice, so a format added here needs a converter from each
    /// palette class.
    /// </summary>
    private static void Dither<T>(Pixmap<T> pixmap, TextureFormat format, Func<T, T> rgba4444, Func<T, T> rgb565)
    {
        // These formats differ in channel order, not in bits per channel, so one converter serves
        // both.
        if (format is TextureFormat.ARGB4444 or TextureFormat.RGBA4444)
            pixmap.DitherFloydSteinberg(rgba4444);
        else if (format is TextureFormat.RGB565)
            pixmap.DitherFloydSteinberg(rgb565);
    }
}
