/*
 * Tests a raster type's handling of regions, shared storage, scanning and conversion to bytes.
 * Numbered fills a grid row by row with 1, 2, 3 and so on, so a value tells its position, and
 * Corners writes a region as two corners. Many cases reach outside the grid or swap the corners,
 * since operations differ in how they treat such regions: some clamp, some clip and some supply a
 * default.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Glyphora.Tests.ImageProcessing;

public class PixmapTests
{
    private static Pixmap<int> Numbered(int width, int height) => new([.. Enumerable.Range(1, width * height)], width, height);

    /// <summary>
    /// Swapped corners give a negative width or height, which the callee has to interpret.
    /// </summary>
    private static IntRect Corners(int x0, int y0, int x1, int y1) => new(x0, y0, x1 - x0, y1 - y0);

    [Theory]
    [InlineData(1, 1, 3, 2, new[] { 6, 7 })]
    [InlineData(3, 2, 1, 1, new[] { 12, 13 })]
    [InlineData(2, 2, 2, 2, new int[0])]
    [InlineData(10, 0, 20, 1, new[] { 4 })]
    [InlineData(-20, 1, -10, 2, new[] { 5 })]
    public void FillClampsEachCornerToTheGrid(int x0, int y0, int x1, int y1, int[] filled)
    {
        var pixmap = new Pixmap<bool>(5, 5);
        // An index is y * 5 + x. The first corner is included and the second is not, also when
        // swapped: from (3, 2) towards (1, 1) fills x 3 and 2 in row 2. A region wholly outside is
        // clamped onto the border, not dropped.
        pixmap.Fill(true, Corners(x0, y0, x1, y1));
        Assert.Equal(filled, Enumerable.Range(0, 25).Where(i => pixmap.Pixels[i]));
    }

    [Fact]
    public void AnAdoptedArrayIsSharedAndOnlyItsGridIsTouched()
    {
        int[] array = [1, 2, 3];
        // Wrapping a pixmap in another shares the array too. It is longer than the 2 by 1 grid, so
        // its last element must stay 3.
        var pixmap = new Pixmap<int>(new Pixmap<int>(array, 2, 1));
        pixmap.Fill(7);
        // Writing outside the grid is ignored, and reading there returns the given fallback.
        pixmap.Set(2, 0, 9);
        Assert.Equal([7, 7, 3], array);
        Assert.Equal([7, 7], pixmap.Copy().Pixels);
        Assert.Equal(-1, pixmap.Get(2, 0, -1));
    }

    [Theory]
    [InlineData(-1, -1, new[] { 4, 0, 0, 0 })]
    [InlineData(1, 0, new[] { 0, 1, 0, 3 })]
    [InlineData(2, 0, new[] { 0, 0, 0, 0 })]
    [InlineData(0, -7, new[] { 0, 0, 0, 0 })]
    public void BlitIsClipped(int x, int y, int[] expected)
    {
        var target = new Pixmap<int>(2, 2);
        // At (-1, -1) only the source's last pixel, 4, lands inside, at the target's first cell.
        target.Blit(Numbered(2, 2), x, y);
        Assert.Equal(expected, target.Pixels);
    }

    [Fact]
    public void ExtractCropAndResize()
    {
        // The swapped corners are put in order first, giving -1 to 1 on both axes; three of the
        // four cells lie outside and get 9.
        Assert.Equal([9, 9, 9, 1], Numbered(3, 3).Extract(Corners(1, 1, -1, -1), 9).Pixels);
        // The values 9 and 17 sit at (3, 1) and (1, 3); the upper edges are exclusive, hence 4.
        Assert.Equal(Corners(1, 1, 4, 4), Numbered(5, 5).CropRect(n => n is 17 or 9));
        Assert.Equal(0, Numbered(5, 5).Cropped(_ => false).Count);
        // Column i reads source column i * 5 / 3 rounded down: 0, 1 and 3.
        Assert.Equal([1, 2, 4], Numbered(5, 1).Resized(3, 1).Pixels);
        Assert.Equal(new Int2D(10, 4), Numbered(7, 3).Resized(10, 10, keepAspect: true).Size);
    }

    [Fact]
    public void ScansVisitInOrderAndStopWhereAsked()
    {
        var pixmap = Numbered(3, 3);
        var seen = new List<int>();
        // The top and bottom rows come first, then the sides without their corners. No call
        // returns the stop value false, so the scan finishes and returns the opposite.
        Assert.True(pixmap.ScanPerimeter((_, _, _, value) => { seen.Add(value); return true; }, false));
        Assert.Equal([1, 2, 3, 7, 8, 9, 4, 6], seen);

        seen.Clear();
        // The scan runs backwards from (3, 1), visiting x 3 and 2 in rows 1 and 0; the index is -1
        // outside the grid.
        pixmap.Scan((index, _, _, _) => seen.Add(index), Corners(3, 1, 1, -1), 0);
        Assert.Equal([-1, 5, -1, 2], seen);

        // By rows 6 at (2, 1) is met first, by columns 7 at (0, 2). Without a match the position
        // is (-1, -1).
        Assert.True(pixmap.Scan((_, _, _, value) => value is 6 or 7, true, out var byRows, out _));
        Assert.True(pixmap.ScanYX((_, _, _, value) => value is 6 or 7, true, out var byColumns, out _));
        Assert.False(pixmap.Scan((_, _, _, _) => false, true, out var nowhere, out _));
        Assert.Equal([new(2, 1), new(0, 2), new(-1, -1)], new[] { byRows, byColumns, nowhere });
    }

    /// <summary>
    /// The window covers x 1 to 3 in row 1; its last cell is outside and converts the default 0.
    /// </summary>
    [Fact]
    public void ConversionReadsAWindowThatMayLeaveTheGrid() =>
        Assert.Equal(["5", "6", "0"], Numbered(3, 3).Convert((_, _, _, value) => $"{value}", Corners(1, 1, 4, 2)).Pixels);

    [Theory]
    [InlineData(TextureFormat.Alpha8, "FE", "000000FE")]
    [InlineData(TextureFormat.RGB24, "1011FF", "1011FFFF")]
    [InlineData(TextureFormat.RGBA32, "1011FFFE", "1011FFFE")]
    [InlineData(TextureFormat.ARGB32, "FE1011FF", "1011FFFE")]
    [InlineData(TextureFormat.BGRA32, "FF1110FE", "1011FFFE")]
    [InlineData(TextureFormat.RGBA4444, "FE01", "0011FFEE")]
    [InlineData(TextureFormat.ARGB4444, "1FE0", "0011FFEE")]
    [InlineData(TextureFormat.RGB565, "9F08", "0810FFFF")]
    public void ByteLayoutsAreBitExact(TextureFormat format, string written, string readBack)
    {
        var pixmap = new Pixmap<Color32>(1, 1, new Color32(16, 17, 255, 254));
        var bytes = pixmap.ToBytes(format);
        // The extra leading byte shows that the offset of 1 is respected.
        pixmap.FromBytes([0, .. bytes], 1, format);
        // Small formats truncate: in four bits 16 / 17 gives 0 and 254 / 17 gives 14, so the pixel
        // is 0x01FE, stored low byte first.
        Assert.Equal(written, Convert.ToHexString(bytes));
        Assert.Equal(readBack, Convert.ToHexString(pixmap.ToBytes(TextureFormat.RGBA32)));
        // Without the leading byte, the same offset leaves one byte too few for a pixel.
        Assert.Throws<ArgumentOutOfRangeException>(() => pixmap.FromBytes(bytes, 1, format));
    }
}
