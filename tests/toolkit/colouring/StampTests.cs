/*
 * Checks the pixel arithmetic beneath the painting without running the game. Paint operations
 * combine a brush pixel with a target pixel, and skip maps let a stamp jump over pixels that the
 * previous stamp covered. The expected values are exact, so a change in rounding fails here. One
 * test paints the same path with and without skipping to show that the shortcut leaves the picture
 * unchanged.
 */
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Glyphora.Tests.Colouring;

public class StampTests
{
    [Fact]
    public void PixelOperationsAreExact()
    {
        var (shade, veil) = (new Color32(0, 0, 0, 128), new Color32(255, 255, 255, 128));
        // The brush comes first and the target second. The veil shows through with 128 * 127 / 255
        // = 63.75, so alpha is 191.75, cut to 191, and the colour is 255 * 63.75 / 191.75, cut to
        // 84.
        Assert.Equal(new(84, 84, 84, 191), default(PaintOp_AlphaBlend).Apply(shade, veil));
        Assert.Equal(shade, default(PaintOp_AlphaBlend).Apply(shade, veil.WithAlpha(0)));
        Assert.Equal(new(84, 84, 84, 128), default(PaintOp_AlphaMax).Apply(shade, veil));
        // Colours are weighted by their own alpha and added: red is 200 * 100 / 255 + 10 * 200 /
        // 255 = 86.3, cut to 86. The alphas add up to 300 and stop at 255.
        Assert.Equal(new(86, 54, 43, 255), default(PaintOp_Add).Apply(new(200, 100, 50, 100), new(10, 20, 30, 200)));
        // The target keeps its colour, and its alpha falls to 128 * 127 / 255, cut to 63.
        Assert.Equal(veil.WithAlpha(63), default(PaintOp_Erase).Apply(shade, veil));
    }

    [Fact]
    public void SkipMapsJumpOverWhatThePreviousStampCovered()
    {
        var maps = new SkipmapCache(new Pixmap<Color32>(2, 2, Color32.White));
        // After a move of one to the right, the left pixel of both rows was already covered, so
        // its entry says to skip one. A move of 5 leaves no overlap, and the entries are zero.
        Assert.Equal([1, 0, 1, 0], maps[1, 0]!);
        Assert.Equal([0, 0x0001FFFF, 0, SkipmapCache.EndOfStamp], maps[-1, 0]!);
        Assert.Equal([0, 0, 0, 0], maps[5, 0]!);
    }

    [Fact]
    public void AReusedCacheHoldsTheMapsOfItsNewBrush()
    {
        var (large, small) = (PixmapPainter.CircleBrush(9, 1), PixmapPainter.CircleBrush(5, 1, new Color32(10, 20, 30)));
        var reused = new SkipmapCache(large);
        // This fills a map for the large brush, which Update must not let through. The arrays may
        // stay longer than the small brush needs, so just its first Count entries are compared.
        _ = reused[1, 1];
        reused.Update(small, -1, -1);
        var fresh = new SkipmapCache(small);
        foreach (var (dx, dy) in new[] { (1, 1), (0, 0), (-1, 0), (4, 2) })
            Assert.Equal(fresh[dx, dy]!, reused[dx, dy]![..small.Count]);
    }

    [Fact]
    public void SkippingChangesNothingEvenAcrossTheTargetsEdges()
    {
        var random = new Random(5);
        var brush = PixmapPainter.CircleBrush(11, 1, new Color32(200, 40, 90));
        var (skipped, plain) = (new Pixmap<Color32>(16, 16), new Pixmap<Color32>(16, 16));
        var painter = new PixmapPainter();
        painter.SetBrush(brush);
        for (var (i, x, y) = (0, -9, -9); i < 40; i++, x += random.Next(-1, 3), y += random.Next(0, 2))
        {
            // Move comes before Paint because the skip map depends on the distance from the
            // previous stamp. The path starts at -9 with a brush of 11, so the first stamps hang
            // over the target's edge.
            painter.Move(x, y);
            painter.Paint(skipped, x, y, default(PaintOp_AlphaBlend));
            PixmapPainter.Paint(brush, plain, x, y, default(EveryVisiblePixel), skipmap: null);
            Assert.Equal(plain.Pixels, skipped.Pixels);
        }
    }

    [Fact]
    public void BakingRampsEachFieldAcrossItsBorder()
    {
        var fields = new Pixmap<int>([127, 128, 131, 132], 4, 1).Convert(level => new Color32(0, (byte)level, 0, 0));
        var mask = ZoneBaker.Mask(fields, new Vector2(0.01f * 255 * 4, 0), offsets: default, dashContourRatio: 0);
        // Level 127 gives 0, and the levels above it gain 50 apiece, so 128 gives 50 and 131 gives
        // 200; 132 has reached the full 255.
        Assert.Equal([0, 50, 200, 255], mask.Pixels.Select(pixel => (int)pixel.G));
    }

    private readonly struct EveryVisiblePixel : IPixelOperation<Color32>
    {
        public Color32 Apply(Color32 brush, Color32 target) =>
            brush.A == 0 ? target : default(PaintOp_AlphaBlend).Apply(brush, target);
    }
}
