/*
 * Checks the numeric behaviour of accumulators, resampling, dithering and box blur on very small
 * rasters. Row builds a raster one pixel high, and Through sends one value through the default
 * accumulator of its type. Expected pixels are exact in nearly every case, so a change in
 * rounding, clamping or edge handling shows at once.
 */
using Quil.ToolKit.Utilities.ImageProcessing;
using Quil.ToolKit.Utilities.ImageProcessing.Accumulators;

namespace Glyphora.Tests.ImageProcessing;

public class FilterTests
{
    private static Pixmap<T> Row<T>(params T[] pixels) => new(pixels, pixels.Length, 1);

    /// <summary>
    /// Stores the value with weight 1, then adds it to the target scaled by the given weight. The
    /// target is a local copy, so the caller's value is unchanged.
    /// </summary>
    private static T Through<T>(T value, float weight, T target = default!)
    {
        var accumulator = DefaultAccumulator.For<T>();
        accumulator.Set(value, 1);
        accumulator.AddTo(ref target, weight);
        return target;
    }

    [Fact]
    public void AccumulatorsRoundAwayFromZeroAndClamp()
    {
        // 127.5 rounds to 128, and below -2.5 rounds to -3; 200 doubled is held at 255.
        Assert.Equal(128, Through<byte>(255, 0.5f));
        Assert.Equal(255, Through<byte>(200, 2));
        Assert.Equal(-3, Through<sbyte>(-5, 0.5f));
        // The sum passes through a float, which cannot hold 2^24 + 1.
        Assert.Equal(1 << 24, Through((1 << 24) + 1, 1));
        Assert.True(Through(false, 1, target: true));
        Assert.Equal(new Vector3(2, 3, 4), Through(new Vector3(2, 4, 6), 0.5f, new Vector3(1, 1, 1)));
        Assert.Equal(new Color32(255, 13, 129, 0), Through(new Color32(20, 20, 1, 0), 0.5f, new Color32(250, 3, 128, 0)));
    }

    [Fact]
    public void ResamplingRoundsBytesButTruncatesColours()
    {
        Assert.Equal([8, 72, 183, 247], Row<byte>(0, 255).Resampled(4, 1).Pixels);
        Assert.Equal([47, 208], Row<byte>(0, 0, 255, 255).Resampled(2, 1).Pixels);
        // The first value is 255 / 32, about 7.97: bytes round it to 8, colours cut it to 7.
        Assert.Equal([7, 71, 183, 247], Row(default, new Color32(255, 0, 0, 0)).Resampled(4, 1).Pixels.Select(c => (int)c.R));
        Assert.Equal(0.5f, Row(default, new Color(0, 1, 0, 0)).Resampled(3, 1)[1, 0].G, 4);
        // Truncation would darken white if the weights added up to less than one.
        Assert.Equal([Color32.White], new Pixmap<Color32>(50, 50, Color32.White).Resampled(37, 71).Pixels.Distinct());

        var pixmap = new Pixmap<int>(100, 50, 9);
        pixmap.Resample(40, 40, keepAspect: true);
        Assert.Equal(Enumerable.Repeat(9, 40 * 20), pixmap.Pixels);
    }

    [Fact]
    public void DitheringPassesTheErrorOn()
    {
        var greys = new Pixmap<byte>(2, 2, 100);
        // The first 100 becomes 0 and passes 7/16 of its error to the right: about 144, which
        // becomes 255.
        greys.DitherFloydSteinberg(value => (byte)(value < 128 ? 0 : 255));
        Assert.Equal([0, 255, 0, 0], greys.Pixels);

        var colours = new Pixmap<Color32>(2, 1, new Color32(8, 8, 8, 255));
        // Four bits allow multiples of 17. The first 8 becomes 0, and its error lifts the next to
        // 11.5, nearer to 17.
        colours.DitherFloydSteinberg(TextureFormat.RGBA4444);
        Assert.Equal([new(0, 0, 0, 255), new(17, 17, 17, 255)], colours.Pixels);
    }

    /// <summary>
    /// A deviation of 1 in one pass is a box of 3, so 255 spreads as 85 over three pixels; the left
    /// edge pixel is repeated.
    /// </summary>
    [Fact]
    public void BlurAveragesABox() =>
        Assert.Equal([85, 85, 85, 0, 0], Row<byte>(0, 255, 0, 0, 0).Blurred(new ByteAccumulator(), new Vector2(1, 0), 1).Pixels);

    [Fact]
    public void ABoxWiderThanTheRasterRepeatsItsEdgesAndALongArrayIsNoObstacle()
    {
        // A deviation of 2 in one pass is a box of 7.
        var pixmap = new Pixmap<byte>([0, 70, 140, 210, 99], 2, 2);
        // For the first pixel the box holds four times 0 and three times 70: 210 / 7 = 30.
        pixmap.Blur(new ByteAccumulator(), new Vector2(2, 0), 1);
        // The array has a fifth element, 99, which lies outside the 2 by 2 grid and is not part of
        // the span.
        Assert.Equal([30, 40, 170, 180], pixmap.Span.ToArray());
    }
}
