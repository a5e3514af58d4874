using Glyphora.ContentBuilder;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Distance;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.ContentBuilder;

/// <summary>The coarser levels of detail that the builder packs beside a mesh.</summary>
public sealed class DetailLevelTests
{
    private static readonly Color32 Body = new(240, 90, 80);
    private static readonly Color32 Eye = new(255, 255, 255);
    private static readonly Color32 Pupil = new(74, 44, 63);
    private static readonly Color32 Arm = new(60, 140, 220);

    [Fact]
    public void EachLevelHasFewerTrianglesAndShowsEveryShapeWithinItsErrorWithNoCrack()
    {
        // A face: a body, an eye with its pupil over it, and an arm under it that reaches out of it, all finely rounded.
        Shape[] shapes =
        [
            new(Areas.Polygon([new(-60, -150), new(-20, -150), new(-20, 120), new(-60, 120)]).Buffer(25, 64), Paint.Solid(Arm)),
            new(Areas.Circle(0, 0, 300, 0.05), Paint.Solid(Body)),
            new(Areas.Ellipse(80, 60, 70, 90, 0.05), Paint.Solid(Eye)),
            new(Areas.Circle(95, 50, 30, 0.05), Paint.Solid(Pupil)),
        ];
        var art = VectorArt.Decode(FlatMesh.Pack(shapes));
        (float Error, DecodedArt Art)[] levels = [(0, art), .. art.Coarser.Select(level => (level.Error, level.Decode()))];

        Assert.True(levels.Length >= 3, $"{levels.Length - 1} coarser levels");
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            Assert.True(pair.Second.Error > pair.First.Error);
            Assert.True(FillOf(pair.Second.Art).Length < FillOf(pair.First.Art).Length);
            Assert.True(pair.Second.Art.StripIndices < pair.First.Art.StripIndices);
        });

        // A point farther than a level's error from every outline shows the colour of the last shape over it, or nothing.
        // Nearer an outline within the art either shape may show, but one must: a crack between them would show nothing.
        var outlines = shapes.Select(shape => new IndexedFacetDistance(shape.Area.Boundary)).ToArray();
        var whole = Areas.Union(shapes.Select(shape => shape.Area));
        var rim = new IndexedFacetDistance(whole.Boundary);
        foreach (var (error, level) in levels)
        {
            for (var x = -340.5; x < 340; x += 9)
            {
                for (var y = -340.5; y < 340; y += 9)
                {
                    var (point, at) = (new Point(x, y), new Vector2((float)x, (float)y));
                    if (outlines.Any(outline => outline.Distance(point) <= error + 0.5))
                    {
                        if (whole.Contains(point) && rim.Distance(point) > error + 0.5)
                            Assert.NotNull(ColourAt(level, at));

                        continue;
                    }

                    var over = shapes.LastOrDefault(shape => shape.Area.Contains(point));
                    Assert.Equal(over?.Paint.Ramp.At(0), ColourAt(level, at));
                }
            }
        }
    }

    [Fact]
    public void ArtTooPlainToSimplifyHasNoCoarserLevel()
    {
        var square = new Shape(Areas.Polygon([new(0, 0), new(100, 0), new(100, 100), new(0, 100)]), Paint.Solid(Body));

        Assert.Empty(VectorArt.Decode(FlatMesh.Pack([square])).Coarser);
    }

    private static int[] FillOf(DecodedArt art) => art.Triangles[..^art.StripIndices];

    /// <summary>The colour of the fill's triangle that holds the point, which must be one colour all round; null for none.</summary>
    private static Color32? ColourAt(DecodedArt art, Vector2 point)
    {
        var fill = FillOf(art);
        for (var i = 0; i < fill.Length; i += 3)
        {
            var (a, b, c) = ((Vector2)art.Vertices[fill[i]], (Vector2)art.Vertices[fill[i + 1]], (Vector2)art.Vertices[fill[i + 2]]);
            var sides = new[] { Cross(b - a, point - a), Cross(c - b, point - b), Cross(a - c, point - c) };
            if (sides.All(side => side >= 0) || sides.All(side => side <= 0))
            {
                Assert.Equal(art.Colours[fill[i]], art.Colours[fill[i + 1]]);
                Assert.Equal(art.Colours[fill[i]], art.Colours[fill[i + 2]]);
                return art.Colours[fill[i]];
            }
        }

        return null;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
