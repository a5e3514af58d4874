namespace Glyphora.Tests.Rendering;

public sealed class ScreenGeometryTests
{
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 10, 0, 5, 5, 0, 0, 0, 0)] // touching edges share no pixel
    [InlineData(0, 0, 10, 10, 2, 2, 3, 3, 2, 2, 3, 3)]
    [InlineData(0, 0, 10, 10, -5, -5, 3, 3, 0, 0, 0, 0)]
    public void RectanglesIntersectInTheirCommonPixelsOrNone(
        int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int x, int y, int w, int h) =>
        Assert.Equal(new RectInt(x, y, w, h), ScreenGeometry.Intersect(new(ax, ay, aw, ah), new(bx, by, bw, bh)));

    [Fact]
    public void ACornerBehindTheEyeCoversTheWholeScissorAndViewport()
    {
        var viewport = new RectInt(0, 0, 100, 50);
        var surface = new Surface(null, viewport, Matrix4x4.Identity) with { Scissor = new RectInt(10, 10, 20, 20) };
        Assert.Equal(new RectInt(10, 10, 20, 20), new Edges(float.NaN, 0, 1, 1).Cover(surface));

        // Otherwise the edges, widened by the margin and cut by the scissor.
        var edges = new Edges(15.5f, 12.2f, 18.1f, 40);
        var m = ScreenGeometry.Margin;
        Assert.Equal(RectInt.MinMax(15 - m, 12 - m, 19 + m, 30), edges.Cover(surface));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 8, 8 }, new[] { 0, 0, 8, 8 })] // one cell stays one rectangle
    [InlineData(new[] { 0, 0, 4, 4, 4, 4, 4, 4 }, new[] { 0, 0, 8, 8 })] // within one cell they join
    [InlineData(new[] { 0, 0, 8, 8, 100, 0, 8, 8 }, new[] { 0, 0, 8, 8, 96, 0, 16, 8 })] // far apart they stay apart
    [InlineData(new[] { 0, 0, 20, 8, 0, 8, 8, 8 }, new[] { 0, 0, 24, 16 })] // a small L is one, with a few untouched pixels
    [InlineData(new[] { 0, 0, 160, 8, 0, 8, 8, 8 }, new[] { 0, 0, 160, 8, 0, 8, 8, 8 })] // a long L is two, never overlapping
    [InlineData(new[] { 0, 0, 8, 8, 8, 8, 8, 8 }, new[] { 0, 0, 8, 8, 8, 8, 8, 8 })] // a step aside of the same width starts anew
    [InlineData(new[] { 0, 0, 8, 16, 24, 0, 8, 16, 0, 16, 32, 8 }, new[] { 0, 0, 32, 24 })] // a run joins all that it reaches
    // A run joins nothing where that would reach another rectangle, or a run beside it.
    [InlineData(new[] { 0, 0, 8, 16, 16, 0, 8, 8, 0, 16, 32, 8 }, new[] { 0, 0, 8, 16, 16, 0, 8, 8, 0, 16, 32, 8 })]
    [InlineData(new[] { 0, 0, 32, 8, 0, 8, 8, 8, 24, 8, 8, 8 }, new[] { 0, 0, 32, 8, 0, 8, 8, 8, 24, 8, 8, 8 })]
    [InlineData(new[] { 0, 0, 16, 16, 0, 10, 16, 16 }, new[] { 0, 0, 16, 32 })] // runs that repeat the row below grow up
    [InlineData(new[] { 250, 150, 20, 20 }, new[] { 248, 144, 8, 16 })] // cut at the screen's edge
    public void ChangedRectanglesAreCoveredByFewThatNeverOverlap(int[] added, int[] expected)
    {
        var cover = new RectangleCover();
        var screen = new RectInt(0, 0, 256, 160);
        for (var i = 0; i < added.Length; i += 4)
            cover.Add(ScreenGeometry.Intersect(new RectInt(added[i], added[i + 1], added[i + 2], added[i + 3]), screen));

        var joined = new List<RectInt>();
        cover.Join(screen, joined);
        var wanted = Enumerable.Range(0, expected.Length / 4)
            .Select(i => new RectInt(expected[4 * i], expected[(4 * i) + 1], expected[(4 * i) + 2], expected[(4 * i) + 3]));
        Assert.Equal(wanted, joined);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MoversOfManyPartsAreCoveredWhollyAndOnce(int seed)
    {
        // Clusters of overlapping boxes, as the parts of walking letters and floating bubbles leave them.
        var (chance, cover, screen) = (new Random(seed), new RectangleCover(), new RectInt(0, 0, 640, 360));
        var added = new List<RectInt>();
        for (var mover = 0; mover < 6; mover++)
        {
            var (x, y) = (chance.Next(0, 560), chance.Next(0, 280));
            for (var part = 0; part < 12; part++)
            {
                var (dx, dy) = (chance.Next(-20, 60), chance.Next(-20, 60));
                var box = ScreenGeometry.Intersect(new RectInt(x + dx, y + dy, chance.Next(1, 50), chance.Next(1, 50)), screen);
                cover.Add(box);
                added.Add(box);
            }
        }

        var joined = new List<RectInt>();
        cover.Join(screen, joined);
        Assert.True(joined.All(a => joined.All(b => a == b || !a.Overlaps(b))), "rectangles overlap");
        foreach (var box in added.Where(b => b.Width > 0 && b.Height > 0))
        {
            var covered = joined.Sum(r => (long)Math.Max(0, Math.Min(r.XMax, box.XMax) - Math.Max(r.X, box.X))
                * Math.Max(0, Math.Min(r.YMax, box.YMax) - Math.Max(r.Y, box.Y)));
            Assert.Equal((long)box.Width * box.Height, covered);
        }
    }

    [Fact]
    public void ManyScatteredChangesJoinOnACoarserGridUntilFewAreLeft()
    {
        var cover = new RectangleCover();
        var screen = new RectInt(0, 0, 1280, 720);
        for (var x = 0; x < 1280; x += 20)
        {
            for (var y = 0; y < 720; y += 40)
                cover.Add(new RectInt(x, y, 2, 2));
        }

        var joined = new List<RectInt>();
        cover.Join(screen, joined);
        Assert.InRange(joined.Count, 1, RectangleCover.MostRectangles);
        var area = joined.Sum(r => (long)r.Width * r.Height);
        Assert.True(joined.All(a => joined.All(b => a == b || !a.Overlaps(b))), "rectangles overlap");
        Assert.True(area <= 1280L * 720, $"{area} is more than the screen");
    }
}
