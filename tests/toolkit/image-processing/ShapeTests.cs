/*
 * Checks rasterizers, distance transforms and thinning on small pixel grids, against numbers
 * worked out by hand or slow reference calculations. The triangle tests call Set first and then a
 * scan, which hands its pixels to a callback that collects them. The random tests use fixed seeds,
 * so a failing shape comes back on the next run.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;
using Quil.ToolKit.Utilities.ImageProcessing.Rasterization;

namespace Glyphora.Tests.ImageProcessing;

public class ShapeTests
{
    /// <summary>
    /// Keeps pixels in the order the scan reports them and does not remove repeats, so callers can
    /// detect a pixel that was covered twice.
    /// </summary>
    private static List<(int X, int Y)> Covered(Vector2 a, Vector2 b, Vector2 c)
    {
        var triangle = new TriangleRasterizer();
        triangle.Set(a, b, c);
        var pixels = new List<(int, int)>();
        triangle.ScanBarycentric((x, y, _) => pixels.Add((x, y)));
        return pixels;
    }

    [Fact]
    public void ACircleFadesAcrossItsFeatherAndCanBeCulled()
    {
        var circle = new CircleRasterizer { Viewport = new IntRect(0, 0, 3, 3) };
        var coverage = new Pixmap<float>(3, 3);
        // The radius of -1 gives the coverage of radius 1: 0.5 plus radius minus distance,
        // clamped. At (1, 0) the distance is 1, giving 0.5; at (0, 0) it is 1.414, giving 0.086;
        // the centre would reach 1.5 and stops at 1.
        circle.Set(new Vector2(1, 1), -1);
        circle.ScanAntialiased(coverage.Set, 1);
        Assert.Equal([0.086, 0.5, 1], new[] { coverage[0, 0], coverage[1, 0], coverage[1, 1] }.Select(c => Math.Round(c, 3)));

        var inside = 0;
        circle.ScanDiscrete((_, _) => inside++, filled: true);
        Assert.Equal(4, inside);

        // The map still holds finite values here, so the check shows that a culled scan overwrites
        // the whole viewport with negative infinity instead of leaving it untouched.
        circle.Culling = 7;
        circle.ScanSigned(coverage.Set);
        Assert.All(coverage.Pixels, distance => Assert.Equal(float.NegativeInfinity, distance));
    }

    [Fact]
    public void ATriangleLeavesItsLongEdgeToItsNeighbour()
    {
        // Pixel centres decide. Pixel (3, 0) has its centre at (3.5, 0.5), exactly on the long
        // edge x + y = 4, and is left out; (2, 0) lies inside and stays.
        Assert.Equal([(0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (0, 2)], Covered(new(0, 0), new(4, 0), new(0, 4)));

        var triangle = new TriangleRasterizer();
        var weights = new List<Vector3>();
        // This triangle winds the other way round, yet the weights must still follow the order
        // given to Set. At the centre of pixel (0, 0) the third corner weighs 0.5 / 4 = 0.125.
        triangle.Set(new(0, 0), new(0, 8), new(4, 0));
        triangle.ScanBarycentric((_, _, weight) => weights.Add(weight));
        Assert.InRange(Vector3.Distance(triangle.GetBarycentric(new(0.5f, 0.5f)), weights[0]), 0, 0.001f);
        Assert.Equal(0.125f, weights[0].Z, 0.001f);
        // Distance is positive inside and measured to the nearest edge: (0.5, 1) is half a pixel
        // from the edge x = 0, and (-2, 1) is two pixels beyond it.
        Assert.Equal((0.5f, -2f), (triangle.GetSignedDistance(new(0.5f, 1)), triangle.GetSignedDistance(new(-2, 1))));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(3200)]
    public void AFanOfTrianglesCoversEveryPixelOnce(int width)
    {
        var random = new Random(width);
        Vector2[] corners = [new(0, 0), new(width, 0), new(width, 12), new(0, 12)];
        for (var round = 0; round < 2000 / width + 2; round++)
        {
            // Quarter-pixel steps keep the hub strictly inside the rectangle while often putting
            // edges right through pixel centres, where the tie rule matters.
            var hub = new Vector2(random.Next(1, width * 4) / 4f, random.Next(1, 48) / 4f);
            var pixels = Enumerable.Range(0, 4).SelectMany(i => Covered(hub, corners[i], corners[(i + 1) % 4])).ToList();
            // Equal totals rule out overlaps along shared edges, and the expected area rules out
            // gaps.
            Assert.Equal((width * 12, width * 12), (pixels.Count, pixels.Distinct().Count()));
        }
    }

    // Slivers, clipped and unclipped, on coarse and fine grids: the walk must report exactly the samples that pass
    // all three edge tests, however far it has moved the start of its rows.
    [Fact]
    public void TheScanAgreesWithTheEdgeTestsInsideAnyViewport()
    {
        var random = new Random(11);
        for (var round = 0; round < 3000; round++)
        {
            var bits = random.Next(0, 5);
            Vector2 Corner() => new Vector2(random.Next(-8, 24), random.Next(-8, 24)) / (1 << random.Next(0, 4));
            var (a, b, c) = (Corner(), Corner(), Corner());
            // A default viewport has zero width and stands for no clipping.
            var viewport = random.Next(3) == 0
                ? default
                : new IntRect(random.Next(-2, 4), random.Next(-2, 4), random.Next(1, 12), random.Next(1, 12));
            var triangle = new TriangleRasterizer { SubpixelBits = bits, Viewport = viewport };
            triangle.Set(a, b, c);
            var reported = new List<(int, int)>();
            triangle.ScanBarycentric((x, y, _) => reported.Add((x, y)));

            var (unit, half) = (1 << bits, (1 << bits) / 2);
            // Moves corners to the subpixel grid and shifts them by half a pixel, so that pixel x
            // is sampled at x * unit. With 4 bits, 2.5 becomes 40 - 8 = 32, the sample of pixel 2.
            Int2D Snap(Vector2 v) => new((int)(v.X * unit) - half, (int)(v.Y * unit) - half);
            // Swapping two corners gives both windings the same inner side, so one sign test
            // serves for the three edges.
            var (v0, v1, v2) = triangle.Orientation > 0 ? (Snap(a), Snap(c), Snap(b)) : (Snap(a), Snap(b), Snap(c));
            // A sample exactly on an edge gives zero, and the -1 rejects it for edges running
            // towards greater Y, or level towards greater X. A neighbour walks the shared edge the
            // opposite way and keeps the sample. An edge of zero length also gets -1, so a
            // triangle with a repeated corner covers nothing.
            bool Passes(Int2D from, Int2D to, Int2D p) =>
                (long)(to.X - from.X) * (p.Y - from.Y) - (long)(p.X - from.X) * (to.Y - from.Y)
                + (to.Y > from.Y || (to.Y == from.Y && to.X >= from.X) ? -1 : 0) >= 0;
            // Corners lie between -8 and 23, so this window contains any unclipped triangle.
            var window = viewport.Width > 0 ? viewport : new IntRect(-8, -8, 40, 40);
            var expected = Enumerable.Range(window.Min.Y, window.Height)
                .SelectMany(y => Enumerable.Range(window.Min.X, window.Width).Select(x => (x, y)))
                .Where(p => new Int2D(p.x * unit, p.y * unit) is var s
                    && Passes(v1, v2, s) && Passes(v2, v0, s) && Passes(v0, v1, s));

            Assert.Equal(expected.Order(), reported.Order());
        }
    }

    [Fact]
    public void EveryDistanceTransformAgreesWithBruteForce()
    {
        var random = new Random(3);
        var seeds = new Pixmap<bool>(23, 17).Convert(_ => random.Next(40) == 0);
        var points = Enumerable.Range(0, seeds.Count).Select(seeds.ToPoint).ToArray();
        // Min throws on an empty sequence, so the random map must contain at least one seed.
        var expected = points.Select(p => points.Where(q => seeds[q.X, q.Y]).Min(q => (q - p).SquaredMagnitude)).ToArray();
        // Seeds start at offset zero and other pixels at twice the map's size, which is longer
        // than any real offset in a 23 by 17 map.
        var packed = seeds.Convert(seed => seed ? default : new Short2D(46, 34));
        packed.DistanceTransform();

        Assert.Equal(expected, seeds.DistanceField(seed => seed ? 0 : -1).Pixels);
        Assert.Equal(expected, seeds.DistanceField(seed => seed ? 0f : -1f).Pixels.Select(d => (int)d));
        Assert.Equal(expected, seeds.DistanceField(seed => seed).Pixels.Select(offset => offset.SquaredMagnitude));
        Assert.Equal(expected, packed.Pixels.Select(offset => offset.SquaredMagnitude));
    }

    /// <summary>
    /// Set pixels on the border of the shape count as 0, so only the middle one is negative.
    /// </summary>
    [Fact]
    public void TheSignedFieldIsPositiveOutside() =>
        Assert.Equal([1, 0, -1, 0, 1], new Pixmap<int>([0, 1, 1, 1, 0], 5, 1).SignedDistanceField(n => n > 0, 1, 1).Pixels);

    /// <summary>
    /// A 3 by 3 square shrinks to its centre, and an 8 by 3 bar to five pixels. With zero
    /// iterations the staircase still loses its corner pixels, so trimming does not depend on the
    /// iterations.
    /// </summary>
    [Theory]
    [InlineData(".....|.###.|.###.|.###.|.....", -1, ".....|.....|..#..|.....|.....")]
    [InlineData("..........|.########.|.########.|.########.", -1, "..........|..........|..#####...|..........")]
    [InlineData("##..|.##.|..##", 0, "#...|.#..|..##")]
    public void ThinningLeavesLinesOnePixelWide(string shape, int iterations, string expected)
    {
        var rows = shape.Split('|');
        var picture = new Pixmap<char>([.. string.Concat(rows)], rows[0].Length, rows.Length);
        var skeleton = picture.Skeleton(c => c == '#', trim: true, iterations).Convert(set => set ? '#' : '.');
        Assert.Equal(expected, string.Join('|', skeleton.Pixels.Chunk(skeleton.Width).Select(row => new string(row))));
    }
}
