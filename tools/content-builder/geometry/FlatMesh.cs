using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Mathematics;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Precision;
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

    private static readonly PrecisionModel Grid = new(1 << Accuracy);
    private static readonly BufferParameters Sharp = new() { JoinStyle = JoinStyle.Mitre, SimplifyFactor = 0 };

    /// <summary>The bytes for <see cref="VectorArt"/>: the shapes in painter's order, less what later ones hide.</summary>
    public static byte[] Pack(IEnumerable<Shape> shapes)
    {
        var drawn = shapes.Where(shape => !shape.Area.IsEmpty).ToArray();
        var unit = UnitFor(drawn);
        var toGrid = Affine.Around(new Coordinate(), 1 / unit);
        List<ColourRamp> ramps = [];
        List<VectorPart> parts = [];
        foreach (var shape in Visible(drawn.Select(shape => shape.Transformed(toGrid)), Underlap / Grid.Scale))
        {
            if (!ramps.Contains(shape.Paint.Ramp))
            {
                ramps.Add(shape.Paint.Ramp);
            }

            var (centre, first, second) = shape.Paint.Kind == PaintKind.Solid ? default : shape.Paint.Axes();
            var bands = GradientBands.Split(shape).Select(Triangulate).Where(band => band.Triangles.Length > 0);
            parts.AddRange(bands.Select(part => part with
            {
                GradType = (int)shape.Paint.Kind,
                GradIndex = ramps.IndexOf(shape.Paint.Ramp),
                Centre = ToVector(centre),
                FirstAxis = ToVector(first),
                SecondAxis = ToVector(second),
            }));
        }

        return VectorArt.Encode((float)unit, ramps, parts, Accuracy);
    }

    /// <summary>
    /// Cuts from each shape what later opaque ones cover, so that nothing hidden shows through when the whole is faded, and no
    /// pixel is painted twice.
    /// </summary>
    public static List<Shape> Visible(IEnumerable<Shape> shapes, double underlap)
    {
        List<Shape> visible = [];
        List<Geometry> covers = [];
        foreach (var shape in shapes.Reverse())
        {
            var bounds = shape.Area.EnvelopeInternal;
            var area = covers.Where(cover => cover.EnvelopeInternal.Intersects(bounds)).Aggregate(shape.Area, Areas.Subtract);
            if (!area.IsEmpty)
            {
                visible.Add(shape with { Area = area });
            }

            if (shape.Paint.IsOpaque)
            {
                covers.Add(shape.Area.Buffer(-underlap, Sharp));
            }
        }

        visible.Reverse();
        return visible;
    }

    private static double UnitFor(Shape[] shapes)
    {
        var bounds = Areas.Bounds(shapes);
        double[] reaches = bounds.IsNull ? [1] : [1, -bounds.MinX, bounds.MaxX, -bounds.MinY, bounds.MaxY];
        return Math.Pow(2, Math.Ceiling(Math.Log2(reaches.Max() / Reach)));
    }

    private static VectorPart Triangulate(Geometry area)
    {
        List<Vector3> vertices = [];
        List<int> triangles = [];
        foreach (var polygon in Areas.Polygons(GeometryPrecisionReducer.Reduce(area, Grid)))
        {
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

        return new VectorPart([.. vertices], [.. triangles]);
    }

    private static Vector2 ToVector(Vector2D? vector) => vector is null ? default : new((float)vector.X, (float)vector.Y);
}
