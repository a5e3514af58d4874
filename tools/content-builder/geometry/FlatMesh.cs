using NetTopologySuite.Algorithm;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Mathematics;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Distance;
using NetTopologySuite.Precision;
using NetTopologySuite.Simplify;
using NetTopologySuite.Triangulate.Polygon;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.ContentBuilder;

/// <summary>Compiles shapes into one compressed, vertex-coloured mesh. Safe to call from many threads.</summary>
public static class FlatMesh
{
    private const int Accuracy = 3;

    /// <summary>
    /// Art is scaled to reach at most this far from its origin, which uses the format's grid evenly at any size.
    /// </summary>
    private const double Reach = 2048;

    /// <summary>
    /// How far, in steps of that grid, a shape goes on under what covers it, so that no crack shows between them.
    /// </summary>
    private const double Underlap = 3;

    /// <summary>
    /// How far, in the coordinates that the grid rounds, a segment may lie from the shape's own outline and still be part of it: more than
    /// rounding to the grid moves it, less than <see cref="Underlap"/>.
    /// </summary>
    private const double OnOutline = 0.15;

    /// <summary>
    /// How far, in the coordinates that the grid rounds, the outlines of each coarser level of detail may stray from the
    /// shapes': half a pixel, as far as a draw lets a level stray, where art as wide as the twice <see cref="Reach"/> that
    /// the grid spans is drawn some 1000, 250 and 60 pixels wide. A level is packed only where its shapes have at most
    /// <see cref="LevelShare"/> of the corners of the last one packed, which decide the triangles of its fill and strips.
    /// </summary>
    private static readonly double[] LevelTolerances = [2, 8, 32];

    private const double LevelShare = 0.8;

    private static readonly PrecisionModel Grid = new(1 << Accuracy);
    private static readonly BufferParameters Sharp = new() { JoinStyle = JoinStyle.Mitre, SimplifyFactor = 0 };

    /// <summary>
    /// The bytes for <see cref="VectorArt"/>: the shapes in painter's order, less what later ones hide. Where another mesh,
    /// drawn over this one wherever it goes, covers an area opaquely (<paramref name="coveredBy"/>), the outlines within it
    /// get no feathered strip, which would be sent and drawn for nothing. Coarser levels of detail follow, each made from
    /// the shapes simplified, their topology kept, before what covers what is cut, so that no crack opens between them.
    /// </summary>
    public static byte[] Pack(IEnumerable<Shape> shapes, Geometry? coveredBy = null)
    {
        var drawn = shapes.Where(shape => !shape.Area.IsEmpty).ToArray();
        var unit = UnitFor(drawn);
        var toGrid = Affine.Around(new Coordinate(), 1 / unit);
        var covered = coveredBy is null ? Areas.Empty : toGrid.Transform(coveredBy);
        List<ColourRamp> ramps = [];
        var placed = drawn.Select(shape => shape.Transformed(toGrid)).ToArray();
        var parts = Parts(placed, covered, ramps);
        List<ArtLevel> coarser = [];
        var corners = CornersOf(placed);
        foreach (var tolerance in LevelTolerances)
        {
            // A level is cut and packed only once it drops enough corners to pay. The shapes alone decide which levels there
            // are, so that art packed with and without what covers it has the same ones.
            var simplified = Array.ConvertAll(placed, shape => shape with { Area = Simplified(shape.Area, tolerance) });
            var kept = CornersOf(simplified);
            if (kept > corners * LevelShare)
                continue;

            // Both this outline and the finest are rounded to the grid, each corner by at most half a step's diagonal.
            var error = tolerance + (Math.Sqrt(2) / Grid.Scale);
            coarser.Add(new ArtLevel((float)(error * unit), Parts(simplified, covered, ramps)));
            corners = kept;
        }

        return VectorArt.Encode((float)unit, ramps, parts, Accuracy, coarser);
    }

    /// <summary>The parts of the shapes, placed on the grid, and their ramps added to those given.</summary>
    private static List<VectorPart> Parts(Shape[] placed, Geometry covered, List<ColourRamp> ramps)
    {
        List<VectorPart> parts = [];
        var layers = VisibleOfWhole(placed, Underlap / Grid.Scale);
        var outside = new ShownOutside([.. layers.Select(layer => layer.Visible)]);
        for (var index = 0; index < layers.Count; index++)
        {
            var (shape, whole, above) = layers[index];
            if (!ramps.Contains(shape.Paint.Ramp))
            {
                ramps.Add(shape.Paint.Ramp);
            }

            var (centre, first, second) = shape.Paint.Kind == PaintKind.Solid ? default : shape.Paint.Axes();
            var layer = index;
            var outline = new Outline(
                new IndexedFacetDistance(whole.Boundary), new IndexedPointInAreaLocator(Areas.Union(above, covered)),
                IsOverNothing(placed, whole),
                (from, to) => outside.Beside(from, to, layer) is var at and >= 0 ? ramps.IndexOf(layers[at].Visible.Paint.Ramp) : -1);
            var bands = GradientBands.Split(shape).Select(band => Triangulate(band, outline)).Where(band => band.Triangles.Length > 0);
            parts.AddRange(bands.Select(part => part with
            {
                GradType = (int)shape.Paint.Kind,
                GradIndex = ramps.IndexOf(shape.Paint.Ramp),
                Centre = ToVector(centre),
                FirstAxis = ToVector(first),
                SecondAxis = ToVector(second),
            }));
        }

        return parts;
    }

    /// <summary>
    /// An area with the corners dropped that lie within the tolerance of its outline's straight way past them, its rings
    /// neither crossing nor lost. Each edge kept passes within the tolerance of the corners that it stands for, so no point
    /// of either outline lies farther than that from the other.
    /// </summary>
    private static Geometry Simplified(Geometry area, double tolerance) =>
        TopologyPreservingSimplifier.Simplify(area, tolerance) is { IsEmpty: false } simplified ? simplified : area;

    private static int CornersOf(Shape[] shapes) => shapes.Sum(shape => shape.Area.NumPoints);

    /// <summary>
    /// Cuts from each shape what later opaque ones cover, so that nothing hidden shows through when the whole is faded, and no
    /// pixel is painted twice.
    /// </summary>
    public static List<Shape> Visible(IEnumerable<Shape> shapes, double underlap) =>
        [.. VisibleOfWhole(shapes, underlap).Select(pair => pair.Visible)];

    /// <summary>
    /// What <see cref="Visible"/> keeps of each shape, with the whole area that it was cut from and what translucent shapes
    /// lie over it.
    /// </summary>
    private static List<(Shape Visible, Geometry Whole, Geometry Above)> VisibleOfWhole(IEnumerable<Shape> shapes, double underlap)
    {
        List<(Shape, Geometry, Geometry)> visible = [];
        List<Geometry> covers = [];
        List<Geometry> veils = [];
        foreach (var shape in shapes.Reverse())
        {
            var bounds = shape.Area.EnvelopeInternal;
            var area = covers.Where(cover => cover.EnvelopeInternal.Intersects(bounds)).Aggregate(shape.Area, Areas.Subtract);
            if (!area.IsEmpty)
            {
                var above = Areas.Union(veils.Where(veil => veil.EnvelopeInternal.Intersects(bounds)));
                visible.Add((shape with { Area = area }, shape.Area, above));
            }

            if (shape.Paint.IsOpaque)
            {
                covers.Add(shape.Area.Buffer(-underlap, Sharp));
            }
            else
            {
                veils.Add(shape.Area);
            }
        }

        visible.Reverse();
        return visible;
    }

    /// <summary>
    /// Whether no shape drawn before the one with the given area reaches under it, so that nothing of the art was cut away
    /// beneath its edge, where a fade centred on the outline shows what lies under it.
    /// </summary>
    private static bool IsOverNothing(Shape[] shapes, Geometry whole)
    {
        var bounds = whole.EnvelopeInternal;
        foreach (var shape in shapes)
        {
            if (ReferenceEquals(shape.Area, whole))
                return true;

            if (shape.Area.EnvelopeInternal.Intersects(bounds) && shape.Area.Relate(whole, "T********"))
                return false;
        }

        return true;
    }

    private static double UnitFor(Shape[] shapes)
    {
        var bounds = Areas.Bounds(shapes);
        double[] reaches = bounds.IsNull ? [1] : [1, -bounds.MinX, bounds.MaxX, -bounds.MinY, bounds.MaxY];
        return Math.Pow(2, Math.Ceiling(Math.Log2(reaches.Max() / Reach)));
    }

    private static VectorPart Triangulate(Geometry area, Outline outline)
    {
        List<Vector3> vertices = [];
        List<int> triangles = [];
        List<Fringe> fringes = [];
        foreach (var polygon in Areas.Polygons(GeometryPrecisionReducer.Reduce(area, Grid)))
        {
            fringes.AddRange(Fringes(polygon, outline));
            var numbers = new Dictionary<Coordinate, int>();
            foreach (var triangle in new ConstrainedDelaunayTriangulator(polygon).GetTriangles())
            {
                var (a, b, c) = (triangle.GetCoordinate(0), triangle.GetCoordinate(1), triangle.GetCoordinate(2));
                Coordinate[] clockwise = Orientation.Index(a, b, c) switch
                {
                    OrientationIndex.Clockwise => [a, b, c],
                    OrientationIndex.CounterClockwise => [a, c, b],
                    _ => [],
                };
                foreach (var corner in clockwise)
                {
                    if (numbers.TryAdd(corner, vertices.Count))
                    {
                        vertices.Add(new Vector3((float)corner.X, (float)corner.Y, 0));
                    }

                    triangles.Add(numbers[corner]);
                }
            }
        }

        return new VectorPart([.. vertices], [.. triangles]) { Fringes = fringes };
    }

    /// <summary>
    /// The runs of a polygon's rings that lie on the shape's own outline, with the shape on their left, and under no
    /// translucent shape nor another mesh that covers them. The rest lies under what covers it, or inside the shape where
    /// gradient bands meet, and must stay unfeathered: the fringes are drawn after all the interiors, so one there would
    /// show on top of what covers it.
    /// </summary>
    private static IEnumerable<Fringe> Fringes(Polygon polygon, Outline outline)
    {
        foreach (var (ring, isShell) in polygon.InteriorRings.Select(ring => (ring, false)).Prepend((polygon.Shell, true)))
        {
            var corners = ring.Coordinates[..^1];
            if (corners.Length < 3)
                continue;

            if (Orientation.IsCCW(ring.Coordinates) != isShell)
                Array.Reverse(corners);

            var isOutline = new bool[corners.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
                var middle = new Coordinate((from.X + to.X) / 2, (from.Y + to.Y) / 2);
                isOutline[i] = new[] { from, middle, to }.All(point =>
                    outline.Edge.Distance(new Point(point)) <= OnOutline && outline.Above.Locate(point) == Location.Exterior);
            }

            // Only a whole ring may fade centred on its outline: the strips at the ends of a run would reach over what covers
            // the shape there.
            if (isOutline.All(on => on))
            {
                var outside = outline.IsOverNothing ? -1 : OutsideAll(corners, outline);
                yield return new Fringe([.. corners.Select(ToVector)], IsClosed: true, outline.IsOverNothing, outside);
                continue;
            }

            // Runs start after a segment that is not on the outline, so that none is split where the ring closes.
            var start = Array.IndexOf(isOutline, false) + 1;
            List<Vector2> run = [];
            for (var k = 0; k <= corners.Length; k++)
            {
                var i = (start + k) % corners.Length;
                run.Add(ToVector(corners[i]));
                if (k == corners.Length || !isOutline[i])
                {
                    if (run.Count >= 2)
                        yield return new Fringe([.. run], IsClosed: false);

                    run = [];
                }
            }
        }
    }

    /// <summary>The ramp of the one plain colour shown outside every segment of a ring; -1 for none.</summary>
    private static int OutsideAll(Coordinate[] corners, Outline outline)
    {
        var found = outline.Outside(corners[^1], corners[0]);
        for (var i = 0; i + 1 < corners.Length && found >= 0; i++)
        {
            if (outline.Outside(corners[i], corners[i + 1]) != found)
                return -1;
        }

        return found;
    }

    /// <summary>
    /// A shape's whole edge, what translucent shapes drawn after it or another mesh drawn over it cover, whether it lies over
    /// nothing of the art, and the ramp of the plain colour shown just outside a segment of it (-1 for none).
    /// </summary>
    private sealed record Outline(
        IndexedFacetDistance Edge, IndexedPointInAreaLocator Above, bool IsOverNothing, Func<Coordinate, Coordinate, int> Outside);

    private static Vector2 ToVector(Coordinate corner) => new((float)corner.X, (float)corner.Y);

    private static Vector2 ToVector(Vector2D? vector) => vector is null ? default : new((float)vector.X, (float)vector.Y);
}
