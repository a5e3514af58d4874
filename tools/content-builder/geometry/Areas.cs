using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;

namespace Glyphora.ContentBuilder;

/// <summary>Robust set operations on filled areas. Every result is polygons only, possibly none.</summary>
public static class Areas
{
    /// <summary>How far, in units, a straight edge may stray from the curve that it stands for.</summary>
    public const double DefaultTolerance = 0.2;

    public static GeometryFactory Factory { get; } = new();

    public static Geometry Empty => Factory.CreatePolygon();

    public static Geometry Union(params IEnumerable<Geometry> areas) =>
        areas.Where(area => !area.IsEmpty).ToList() is { Count: > 0 } some ? Polygonal(OverlayNGRobust.Union(some)) : Empty;

    public static Geometry Subtract(Geometry area, Geometry cut) =>
        Polygonal(OverlayNGRobust.Overlay(area, cut, SpatialFunction.Difference));

    public static Geometry Intersect(Geometry area, Geometry other) =>
        Polygonal(OverlayNGRobust.Overlay(area, other, SpatialFunction.Intersection));

    /// <summary>Moves the boundary outwards, or inwards for a negative distance, rounding the corners that it passes.</summary>
    public static Geometry Grow(Geometry area, double distance, double tolerance = DefaultTolerance) =>
        Simplify(area.Buffer(distance, Rounding(distance, tolerance)), tolerance / 2);

    public static Geometry Circle(double x, double y, double radius, double tolerance = DefaultTolerance) =>
        Ellipse(x, y, radius, radius, tolerance);

    public static Geometry Ellipse(double x, double y, double radiusX, double radiusY, double tolerance = DefaultTolerance)
    {
        var sides = 4 * SidesPerQuadrant(Math.Max(radiusX, radiusY), tolerance);
        return Polygon(Enumerable.Range(0, sides)
            .Select(i => Math.SinCos(i * Math.Tau / sides))
            .Select(turn => new Coordinate(x + radiusX * turn.Cos, y + radiusY * turn.Sin)));
    }

    /// <summary>The area inside a ring of corners that does not cross itself.</summary>
    public static Polygon Polygon(IEnumerable<Coordinate> corners)
    {
        var ring = new CoordinateList(corners.ToArray(), allowRepeated: false);
        ring.CloseRing();
        return Factory.CreatePolygon(ring.Count >= 4 ? ring.ToCoordinateArray() : []);
    }

    /// <summary>Drops the corners that lie within <paramref name="tolerance"/> of a straight edge.</summary>
    public static Geometry Simplify(Geometry area, double tolerance) => DouglasPeuckerSimplifier.Simplify(area, tolerance);

    public static IEnumerable<Polygon> Polygons(Geometry area) =>
        PolygonExtracter.GetPolygons(area).Cast<Polygon>().Where(polygon => !polygon.IsEmpty);

    public static Envelope Bounds(IEnumerable<Shape> shapes) =>
        shapes.Aggregate(new Envelope(), (bounds, shape) => bounds.ExpandedBy(shape.Area.EnvelopeInternal));

    internal static BufferParameters Rounding(double radius, double tolerance) =>
        new(SidesPerQuadrant(Math.Abs(radius), tolerance)) { SimplifyFactor = 0.001 };

    private static int SidesPerQuadrant(double radius, double tolerance) =>
        Math.Clamp((int)Math.Ceiling(Math.PI / 4 / Math.Acos(Math.Max(0, 1 - tolerance / radius))), 2, 64);

    private static Geometry Polygonal(Geometry geometry) =>
        geometry is IPolygonal ? geometry : Factory.CreateMultiPolygon([.. Polygons(geometry)]);
}
