/*
 * Checks colour arithmetic, palettes, colour-space conversion and the tables of pixel formats
 * against values worked out by hand or by a simple formula. Colours exist as bytes (Color32) and
 * as floats (Color), and several tests demand that both forms agree. Much of what is pinned down
 * is rounding: which operations wrap, truncate or go to the nearest value.
 */
using Quil.ToolKit.Core.Engine.Extensions;
using Quil.ToolKit.Extensions.Engine.ColorUtilities;

namespace Glyphora.Tests.Foundation;

public class ColourTests
{
    [Fact]
    public void ByteArithmeticWrapsAndTruncates()
    {
        Color32 a = new(200, 10, 0, 255), b = new(100, 21, 0, 1);

        // Sum wraps at 256: 200 + 100 gives 44, and alpha 255 + 1 gives 0.
        Assert.Equal(new Color32(44, 31, 0, 0), ColorHelper.Sum(a, b));
        // Average does not wrap on the way, and cuts 15.5 down to 15.
        Assert.Equal(new Color32(150, 15, 0, 128), ColorHelper.Average(a, b));
        Assert.Equal(new Color32(100, 10, 0, 1), ColorHelper.Min(a, b));
        // Multiply treats 255 as one: 200 * 128 / 255 is 100.4, stored as 100.
        Assert.Equal(new Color32(100, 5, 0, 128), a.Multiply(new Color32(128, 128, 128, 128)));
        Assert.Equal(new Color32(53, 53, 53, 9), new Color32(255, 0, 0, 9).Grayscale(GrayscaleMode.Luminosity));
        // Red lies in the lowest byte and alpha in the highest.
        Assert.Equal(0x04030201, ColorHelper.ToRgba(new Color32(1, 2, 3, 4)));
        Assert.Equal(a, ColorHelper.FromRgba(ColorHelper.ToRgba(a)));
    }

    [Fact]
    public void QuantisersPickTheNearestLevelForEveryByte()
    {
        for (var value = 0; value < 256; value++)
        {
            var gray = new Color32((byte)value, (byte)value, (byte)value, (byte)value);
            Assert.Equal(new Color32(Level(31), Level(63), Level(31)), Color32Palette.Rgb565(gray));
            Assert.Equal(new Color32(Level(15), Level(15), Level(15), Level(15)), Color32Palette.Rgba4444(gray));
            Assert.Equal(Color32Palette.Rgba4444(gray), (Color32)ColorPalette.Rgba4444(gray));

            // Rounds to the nearest of the evenly spaced levels and scales back to a byte. For 100
            // with 15 steps, 5.88 becomes 6, and 6 * 255 / 15 is 102.
            byte Level(double levels) => (byte)(Math.Floor(value * levels / 255 + 0.5) * 255 / levels + 0.5);
        }
    }

    [Fact]
    public void PalettesWeighAlphaOnlyWhenAsked()
    {
        // The two whites differ only in alpha. By RGB they tie and the earlier, solid one wins;
        // with alpha counted, 10 is nearer to 0 than to 255, so the clear one does.
        Color32 solid = Color32.White, clear = solid.WithAlpha(0), sought = new(200, 200, 200, 10);
        var (bytes, floats) = (new Color32Palette([Color32.Black, solid, clear]), new ColorPalette([Color.Black, solid, clear]));

        Assert.Equal([solid, clear], [bytes.FindRgb(sought), bytes.FindRgba(sought)]);
        Assert.Equal<Color>([solid, clear], [floats.FindRgb(sought), floats.FindRgba(sought)]);
        // An empty palette hands back the colour that was sought.
        Assert.Equal(sought, new Color32Palette([]).FindRgb(sought));
    }

    /// <summary>
    /// Hue is a fraction of a full turn. For 0xFF0033 it comes to -1/30, which is wrapped to 29/30;
    /// grey has no hue and gets 0. The alpha of 51 is 0.2 of 255.
    /// </summary>
    [Theory]
    [InlineData(0xFF0000, 0, 1, 1)]
    [InlineData(0x00FF00, 1 / 3f, 1, 1)]
    [InlineData(0x336699, 7 / 12f, 2 / 3f, 0.6f)]
    [InlineData(0xFF0033, 29 / 30f, 1, 1)]
    [InlineData(0x666666, 0, 0, 0.4f)]
    public void ConvertsToHsvAndBack(uint rgb, float hue, float saturation, float value)
    {
        var color = Color32.Hex(rgb, 51);
        ColorHsv hsv = color;

        Near.Equal(new(hue, saturation, value, 0.2f), new(hsv.Hue, hsv.Saturation, hsv.Value, hsv.Alpha));
        // Two whole turns less is the same colour, so a negative hue must be wrapped as well.
        Assert.Equal(color, (Color32)(hsv with { Hue = hsv.Hue - 2 }));
    }

    /// <summary>
    /// Compressed formats are sized in whole blocks. For 10 by 10, DXT1 needs 3 by 3 blocks of 4 by
    /// 4 pixels at 8 bytes, so 72; PVRTC2 needs 2 by 3 blocks of 8 by 4, so 48.
    /// </summary>
    [Theory]
    [InlineData(GraphicsFormat.R8G8B8A8_SRGB, 4, 400, false)]
    [InlineData(GraphicsFormat.R5G6B5_UNorm, 3, 200, true)]
    [InlineData(GraphicsFormat.RGBA_DXT1_UNorm, 4, 72, false)]
    [InlineData(GraphicsFormat.RGB_PVRTC2_UNorm, 3, 48, false)]
    [InlineData(GraphicsFormat.None, 0, 0, false)]
    public void AFormatKnowsItsLayout(GraphicsFormat format, int components, long bytesOfTenByTen, bool isPacked) => Assert.Equal(
        (components, bytesOfTenByTen, isPacked),
        (format.GetComponentCount(), format.ComputeMipmapSize(10, 10), format.Is16BitPackedFormat()));

    [Fact]
    public void FormatsConvertIntoEachOther()
    {
        // A format added to the enum is tested here at once: it needs a graphics format of the
        // same byte size that leads back to it.
        foreach (var format in Enum.GetValues<TextureFormat>())
        {
            Assert.Equal(PixelLayout.Of(format).BytesPerPixel, format.ToGraphicsFormat(sRGB: false).GetBlockSize());
            Assert.Equal(format, format.ToGraphicsFormat(sRGB: true).ToTextureFormat());
        }

        Assert.Equal(GraphicsFormat.R8G8B8A8_SRGB, TextureFormat.RGB24.ToGraphicsFormat(sRGB: true).ConvertToAlphaFormat());
        Assert.Equal(FormatSwizzle.B, GraphicsFormat.B8G8R8A8_UNorm.GetSwizzleR());
        // Depth has no matching texture format, which is answered with null and not an exception.
        Assert.Null(RenderTextureFormat.Depth.ToTextureFormat());
    }
}
