using Glyphora.Content;
using Glyphora.ContentBuilder;
using NetTopologySuite.Geometries;
using Quil.ToolKit.SvgComponentsAndCompressor;
using SkiaSharp;

namespace Glyphora.Tests.ContentBuilder;

/// <summary>
/// Vector art drawn by the game on a screen of one sample a pixel, set beside the same shapes filled by the builder's
/// reference rasteriser with antialiasing, at the same size and turn.
/// </summary>
public sealed class FeatheredEdgeTests : RenderTest
{
    private const int Side = 200;

    // A disc with an ink ring, a turned rounded bar, a hairline, and a translucent patch over them, as the art has.
    private const string Art = """
        <circle cx='50' cy='50' r='36' fill='#f6c33b' stroke='#4a2c3f' stroke-width='6'/>
        <rect x='30' y='38' width='40' height='10' rx='5' fill='#3b82f6' transform='rotate(17 50 43)'/>
        <path d='M12 88 L84 72' stroke='#4a2c3f' stroke-width='2' stroke-linecap='round'/>
        <rect x='60' y='8' width='30' height='24' fill='#ff000080'/>
        """;

    private static readonly string Repository = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    private static readonly Color32 Background = new(191, 230, 255);

    // The colour in which the word game shows a character's body before it takes on its own.
    private static readonly Color32 Fill = new(100, 110, 170);

    protected override Vector2Int ScreenSize => new(Side, Side);

    protected override void Register() => ContentModule.Register();

    [GameFact]
    public void EdgesAreSmoothAndStayWithinAPixelOfTheReference()
    {
        Assert.False(Offscreen.Device.IsMultisampled(null));
        var fixture = SvgReader.Parse($"<svg viewBox='0 0 100 100'>\n{Art}\n</svg>", "test.svg").Shapes().ToArray();
        AddCamera(Background);
        var holder = new SceneObject("Holder").Transform;
        var art = new SceneObject("Art");
        art.Transform.SetParent(holder, false);
        var filter = art.Add<MeshFilter>();
        var renderer = art.Add<MeshRenderer>();
        var silhouette = new Material(SilhouetteShader.Name);
        silhouette.SetColor(SilhouetteShader.Fill, (Color)Fill);

        // Turned, and squashed as shadows and squeezed pieces are: the fringe stays a pixel wide across every edge. Art shown
        // as a silhouette in one colour keeps its smooth edges too. Whole screens hold text, pictures and paintings, which the
        // reference does not draw, so pieces of the art of several screens stand for them, each as large as the view.
        var fill = (Color32?)Fill;
        (string Name, Shape[] Shapes, Vector2 Scale, float Turn, Color32? Fill)[] cases =
        [
            ("the fixture", fixture, new(1.7f, 1.7f), 25, null), ("the fixture", fixture, new(1.9f, 0.8f), -10, null),
            ("the fixture", fixture, new(1.7f, 1.7f), 25, fill),
            .. new[] { "ui/panda-waving", "hud/music-off", "bubbles/cloud", "scenery/sun" }.Select(name =>
                (name, ArtOf(name), Vector2.One * 170, 8f, (Color32?)null)),
        ];
        foreach (var (name, shapes, size, turn, one) in cases)
        {
            var (centre, side) = BoxOf(shapes);
            var scale = shapes == fixture ? size : size / side;
            filter.SharedMesh = VectorArt.ToMesh(FlatMesh.Pack(shapes));
            renderer.SharedMaterial = one is null ? Material.Default : silhouette;
            art.Transform.LocalPosition = new Vector3(-centre.X, -centre.Y, 0);
            (holder.LocalScale, holder.EulerAngles) = (new Vector3(scale.X, scale.Y, 1), new Vector3(0, 0, turn));
            Draw();
            var ours = new Color32[Side * Side];
            for (var y = 0; y < Side; y++)
            {
                for (var x = 0; x < Side; x++)
                    ours[(y * Side) + x] = (Color32)Pixel(x, Side - 1 - y);
            }

            var reference = Reference(shapes, centre, scale, turn, one);
            var (flat, edges, strays, meanError) = Compare(ours, reference);
            // Inside the edges the art is exactly as it was; at them, every pixel lies within the colours that the reference
            // has within a pixel of it, and on average within an eighth of the step across the edge.
            var (smooth, smoothReference) = (SmoothedShare(ours), SmoothedShare(reference));
            var report = $"For {name} at {scale} and {turn}°{(one is null ? "" : " in one colour")}, {flat} flat pixels "
                + $"differ, {strays} of {edges} at edges stray, the mean error is {meanError:0.000}, and {smooth:0.000} of "
                + $"edges are smoothed against the reference's {smoothReference:0.000}.";
            Assert.True(flat == 0 && strays == 0 && edges > 300, report);
            Assert.True(meanError <= 0.12, report);
            Assert.True(smooth >= 0.8 * smoothReference, report);
        }
    }

    [GameFact]
    public void AMultisampledTargetShowsNoFringe()
    {
        var shapes = SvgReader.Parse(
            "<svg viewBox='0 0 100 100'><circle cx='50' cy='50' r='30' fill='#f6c33b' stroke='#4a2c3f' stroke-width='6'/></svg>",
            "test.svg").Shapes();
        var art = VectorArt.Decode(FlatMesh.Pack(shapes));
        var plain = new Mesh { Vertices = art.Vertices, Colors32 = art.Colours, Triangles = art.Triangles[..^art.StripIndices] };

        // The mesh names its strips apart from its fill, whose vertices come before theirs, so that they can be left out.
        Assert.True(art.StripIndices > 0 && plain.Triangles.Length > 0);
        var feathered = VectorArt.ToMesh(art);
        var whole = feathered.GetDrawable(0);
        var fill = feathered.GetDrawable(0, withStrips: false);
        var strips = whole.Indices[fill.Indices.Length..].ToArray();
        Assert.True(fill.FirstVertex + fill.Vertices.Length <= strips.Min());
        Assert.Equal(plain.Triangles, fill.Indices.ToArray());
        Assert.Equal(art.Triangles[^art.StripIndices..], strips);
        Assert.Equal(plain.GetDrawable(0).Indices.Length, plain.GetDrawable(0, withStrips: false).Indices.Length);

        // Drawn into a texture that keeps four samples a pixel, the feathered mesh looks exactly as its fill without strips.
        var pictures = new[] { VectorArt.ToMesh(art), plain }.Select(mesh =>
        {
            var camera = AddCamera(Background, halfHeight: 50);
            camera.Enabled = false;
            camera.TargetTexture = new RenderTexture(Side, Side, smoothEdges: true);
            var shown = new SceneObject("Art");
            shown.Transform.LocalPosition = new Vector3(-50, 50, 0);
            shown.Transform.EulerAngles = new Vector3(0, 0, 12);
            shown.Add<MeshFilter>().SharedMesh = mesh;
            shown.Add<MeshRenderer>().SharedMaterial = Material.Default;
            Step();
            camera.Render();
            var copy = new Texture2D(Side, Side);
            using (Immediate.Into(camera.TargetTexture))
                copy.ReadPixels(new RectInt(0, 0, Side, Side));
            shown.Destroy();
            camera.SceneObject.Destroy();
            Step();
            return copy.GetPixels32();
        }).ToArray();

        Assert.Contains(pictures[1], pixel => pixel.R is > 70 and < 240 && pixel.G is > 50 and < 190);
        Assert.Equal(pictures[1], pictures[0]);
    }

    [GameFact]
    public void AFillWhoseEdgeLiesUnderInkDrawnOverItNeedsNoFringe()
    {
        // A living letter's fill reaches halfway under its ink ring, which is a mesh of its own drawn over it.
        var area = Areas.Union(Areas.Circle(50, 50, 26), Areas.Polygon([new(20, 20), new(80, 20), new(80, 32), new(20, 32)]));
        var ink = Areas.Subtract(Areas.Grow(area, 6), area);
        Shape[] fill = [new(Areas.Grow(area, 3), Paint.Solid(Color32.White))];
        var inkMesh = Finest(FlatMesh.Pack([new Shape(ink, Paint.Solid(new(74, 44, 63)))]));
        var (feathered, covered) = (FlatMesh.Pack(fill), FlatMesh.Pack(fill, coveredBy: ink));
        Assert.True(VectorArt.Decode(feathered).StripIndices > 0);
        Assert.Equal(0, VectorArt.Decode(covered).StripIndices);

        // Drawn on one sample a pixel, turned, the fill without strips looks exactly as the one with them where the ink is two
        // pixels wide or more, and all but the same where it is thinner, when the fill's fade reaches out of the ink's core. Both
        // are drawn at their finest: a coarser level's outline may stray by a quarter of a pixel, which the ink's edge does too.
        AddCamera(Background);
        foreach (var scale in new[] { 0.2f, 0.35f, 1.1f, 2.5f })
        {
            var pictures = new[] { feathered, covered }.Select(packed =>
            {
                var holder = new SceneObject("Holder");
                holder.Transform.LocalScale = new Vector3(scale, scale, 1);
                holder.Transform.EulerAngles = new Vector3(0, 0, 13);
                var pieces = new[] { (Finest(packed), 0f, (Color)Fill), (inkMesh, -1f, Color.White) };
                foreach (var (mesh, depth, colour) in pieces)
                {
                    var piece = new SceneObject("Piece");
                    piece.Transform.SetParent(holder.Transform, false);
                    piece.Transform.LocalPosition = new Vector3(-50, -50, depth);
                    piece.Add<MeshFilter>().SharedMesh = mesh;
                    piece.Add<MeshRenderer>().SharedMaterial = new Material(Material.Default) { Color = colour };
                }

                Draw();
                var picture = Enumerable.Range(0, Side * Side).Select(at => (Color32)Pixel(at % Side, at / Side)).ToArray();
                holder.Destroy();
                Step();
                return picture;
            }).ToArray();

            Assert.Contains(pictures[0], pixel => pixel.Equals((Color32)Fill));
            var most = pictures[0].Zip(pictures[1], (a, b) => new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Max(Math.Abs)).Max();
            Assert.True(most <= (6 * scale >= 2 ? 0 : 8), $"At {6 * scale} pixels of ink a colour differs by {most}.");
        }
    }

    private static Mesh Finest(byte[] packed) => VectorArt.ToMesh(VectorArt.Decode(packed) with { Coarser = [] });

    /// <summary>A drawing of the game's own art, whose colours are all plain.</summary>
    private static Shape[] ArtOf(string name) =>
        [.. SvgReader.Read(Path.Combine(Repository, "content/art", name + ".svg")).Shapes()];

    /// <summary>The middle of the shapes and the longer side of the box around them.</summary>
    private static (Vector2 Centre, float Side) BoxOf(Shape[] shapes)
    {
        var box = new Envelope();
        foreach (var shape in shapes)
            box.ExpandToInclude(shape.Area.EnvelopeInternal);

        return (new Vector2((float)box.Centre.X, (float)box.Centre.Y), (float)Math.Max(box.Width, box.Height));
    }

    /// <summary>
    /// The shapes in painter's order about their middle, filled with antialiasing, rows from the top; all in one colour if
    /// given.
    /// </summary>
    private static Color32[] Reference(Shape[] shapes, Vector2 centre, Vector2 scale, float turn, Color32? fill = null)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(Background.R, Background.G, Background.B));
            canvas.Translate(Side / 2f, Side / 2f);
            canvas.Scale(1, -1);
            canvas.RotateDegrees(turn);
            canvas.Scale(scale.X, scale.Y);
            canvas.Translate(-centre.X, -centre.Y);
            foreach (var shape in shapes)
            {
                var colour = shape.Paint.Ramp.Stops[0].Colour;
                colour = fill is { } one ? one with { A = colour.A } : colour;
                using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(colour.R, colour.G, colour.B, colour.A) };
                using var builder = new SKPathBuilder();
                foreach (var polygon in Areas.Polygons(shape.Area))
                {
                    foreach (var ring in polygon.InteriorRings.Prepend(polygon.Shell))
                    {
                        builder.MoveTo((float)ring.Coordinates[0].X, (float)ring.Coordinates[0].Y);
                        foreach (var point in ring.Coordinates.Skip(1))
                            builder.LineTo((float)point.X, (float)point.Y);

                        builder.Close();
                    }
                }

                using var path = builder.Detach();
                path.FillType = SKPathFillType.EvenOdd;
                canvas.DrawPath(path, paint);
            }
        }

        return [.. bitmap.Pixels.Select(pixel => new Color32(pixel.Red, pixel.Green, pixel.Blue, 255))];
    }

    /// <summary>
    /// Pixels where the reference is flat but ours differs; pixels at edges; those of them outside the colours that the
    /// reference has around them; and the mean difference at edges, as a share of the step across the edge there.
    /// </summary>
    private static (int Flat, int Edges, int Strays, double MeanError) Compare(Color32[] ours, Color32[] reference)
    {
        const int Slack = 12;
        var (flat, edges, strays, error) = (0, 0, 0, 0.0);
        for (var y = 1; y < Side - 1; y++)
        {
            for (var x = 1; x < Side - 1; x++)
            {
                var (low, high) = ((byte.MaxValue, byte.MaxValue, byte.MaxValue), (0, 0, 0));
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var near = reference[((y + dy) * Side) + x + dx];
                        low = (Math.Min(low.Item1, near.R), Math.Min(low.Item2, near.G), Math.Min(low.Item3, near.B));
                        high = (Math.Max(high.Item1, near.R), Math.Max(high.Item2, near.G), Math.Max(high.Item3, near.B));
                    }
                }

                var (a, b) = (ours[(y * Side) + x], reference[(y * Side) + x]);
                int[] step = [high.Item1 - low.Item1, high.Item2 - low.Item2, high.Item3 - low.Item3];
                int[] difference = [Math.Abs(a.R - b.R), Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)];
                if (step.Max() <= 2)
                {
                    flat += difference.Max() > 3 ? 1 : 0;
                    continue;
                }

                edges++;
                error += (double)difference.Max() / step.Max();
                var isWithin = a.R >= low.Item1 - Slack && a.R <= high.Item1 + Slack && a.G >= low.Item2 - Slack
                    && a.G <= high.Item2 + Slack && a.B >= low.Item3 - Slack && a.B <= high.Item3 + Slack;
                strays += isWithin ? 0 : 1;
            }
        }

        return (flat, edges, strays, error / Math.Max(edges, 1));
    }

    /// <summary>Of the pixels across which the colour jumps, the share whose colour lies between those on either side.</summary>
    private static double SmoothedShare(Color32[] picture)
    {
        var (edges, smooth) = (0, 0);
        for (var y = 1; y < Side - 1; y++)
        {
            for (var x = 1; x < Side - 1; x++)
            {
                foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
                {
                    var (before, middle, after) = (picture[((y - dy) * Side) + x - dx], picture[(y * Side) + x],
                        picture[((y + dy) * Side) + x + dx]);
                    int[] jump = [before.R - after.R, before.G - after.G, before.B - after.B];
                    if (jump.Sum(Math.Abs) <= 96)
                        continue;

                    edges++;
                    var isBetween = Between(before.R, middle.R, after.R) && Between(before.G, middle.G, after.G)
                        && Between(before.B, middle.B, after.B);
                    var near = Math.Min(Distance(middle, before), Distance(middle, after));
                    smooth += isBetween && near >= 24 ? 1 : 0;
                }
            }
        }

        return (double)smooth / Math.Max(edges, 1);

        static bool Between(int a, int middle, int b) => middle >= Math.Min(a, b) - 8 && middle <= Math.Max(a, b) + 8;

        static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
    }
}
