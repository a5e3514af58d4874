/*
 * Turns curved paths into polylines, and polylines into filled, stroked or dashed geometry.
 * Flatten walks a Skia path, starts a line at each move, and leaves curves to AddCurve and the
 * joining of ends to Close. Fill, Stroke and Dash work on the resulting lines and share no state,
 * so the dashes from Dash can go straight into Stroke.
 */
using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.LinearReferencing;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using SkiaSharp;

namespace Glyphora.ContentBuilder;

/// <summary>Turns curves into lines, and lines into the areas that filling or stroking them covers.</summary>
public static class Outlines
{
    /// <summary>One line for each subpath of SVG path data, in the data's own coordinates.</summary>
    /// <exception cref="FormatException">The data is malformed.</exception>
    public static LineString[] Flatten(string pathData, double tolerance = Areas.DefaultTolerance)
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException("the path data is malformed");
        return Flatten(path, tolerance);
    }

    public static LineString[] Flatten(SKPath path, double tolerance = Areas.DefaultTolerance)
    {
        List<List<Coordinate>> lines = [];
        using var iterator = path.CreateRawIterator();
        // The iterator refills this one buffer at each step. The curve lambdas read it, so
        // AddCurve must evaluate them before the next verb, as it does.
        var p = new SKPoint[4];
        for (var verb = iterator.Next(p); verb != SKPathVerb.Done; verb = iterator.Next(p))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    lines.Add([new Coordinate(p[0].X, p[0].Y)]);
                    break;
                case SKPathVerb.Line:
                    lines[^1].Add(new Coordinate(p[1].X, p[1].Y));
                    break;
                // A quadratic curve is a conic of weight 1. Other weights give shares that do not
                // add up to 1, so Blend divides by their total.
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    double weight = verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1;
                    AddCurve(lines[^1], t => Blend(p, (1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t), tolerance);
                    break;
                case SKPathVerb.Cubic:
                    AddCurve(lines[^1], t => Cubic(p, t), tolerance);
                    break;
                case SKPathVerb.Close:
                    Close(lines[^1]);
                    break;
            }
        }

        return [.. lines.Where(line => line.Count > 1).Select(line => Areas.Factory.CreateLineString([.. line]))];
    }

    /// <summary>The area that lines enclose, each closed by a straight edge. They may cross themselves and each other.</summary>
    public static Geometry Fill(IEnumerable<LineString> lines, bool evenOdd = false)
    {
        var rings = lines.Select(line => Areas.Polygon(line.Coordinates)).Where(ring => !ring.IsEmpty).ToArray();
        if (rings.Length == 0 || (rings.Length == 1 && rings[0].IsValid))
        {
            return rings.FirstOrDefault() ?? Areas.Empty;
        }

        var edges = rings.Select(ring => Areas.Factory.CreateLineString(ring.Coordinates)).ToArray();
        var faces = new Polygonizer();
        // The polygonizer needs lines that meet only at their ends, so the union first splits the
        // rings wherever they cross.
        faces.Add(OverlayNGRobust.Union(edges));
        return Areas.Union(faces.GetPolygons().Where(face =>
        {
            // No edge runs through a face, so one inner point answers for all of it.
            var inside = face.InteriorPoint.Coordinate;
            var winding = edges.Sum(ring => Winding(ring.Coordinates, inside));
            // Two nested squares drawn the same way round give the inner face a winding of 2:
            // filled normally, a hole under even-odd. The parity test is != 0 because -1 % 2 is
            // -1.
            return evenOdd ? winding % 2 != 0 : winding != 0;
        }));
    }

    /// <summary>The area that a pen of the given width covers along the lines.</summary>
    public static Geometry Stroke(
        IEnumerable<LineString> lines, double width, double tolerance = Areas.DefaultTolerance, StrokeStyle? style = null)
    {
        var pen = Areas.Rounding(width / 2, tolerance);
        (pen.EndCapStyle, pen.JoinStyle, pen.MitreLimit) = style ?? new StrokeStyle();
        return Areas.Simplify(Areas.Union(lines.Select(line => line.Buffer(width / 2, pen))), tolerance / 2);
    }

    /// <summary>The dashes of a line; <paramref name="pattern"/> holds the lengths of dash and gap in turn.</summary>
    public static IEnumerable<LineString> Dash(LineString line, double[] pattern)
    {
        var ruler = new LengthIndexedLine(line);
        var length = line.Length;
        var at = 0.0;
        // A pattern of 4 and 2 on a line of length 10 gives dashes from 0 to 4 and 6 to 10. With
        // an odd number of entries, dash and gap swap roles each round. The lengths must add up to
        // more than 0 for the loop to end.
        for (var i = 0; at < length; at += pattern[i++ % pattern.Length])
        {
            if (i % 2 == 0)
            {
                yield return (LineString)ruler.ExtractLine(at, at + pattern[i % pattern.Length]);
            }
        }
    }

    // Relative commands gather rounding errors; left alone, the hair between end and start would be stroked as a corner.
    private static void Close(List<Coordinate> line)
    {
        if (line.Count > 2 && line[^1].Distance(line[0]) < 0.01)
        {
            line.RemoveAt(line.Count - 1);
        }

        line.Add(line[0].Copy());
    }

    /// <summary>Spaces corners by the square root of the curvature, which gives every edge the same error.</summary>
    private static void AddCurve(List<Coordinate> line, Func<double, Coordinate> curve, double tolerance)
    {
        const int Samples = 16;
        Span<double> edgesUpTo = stackalloc double[Samples + 1];
        for (var i = 0; i < Samples; i++)
        {
            var chord = new LineSegment(curve((double)i / Samples), curve((i + 1.0) / Samples));
            // The gap between chord and curve shrinks with the square of the number of edges, so
            // its root counts the edges needed: a gap of 4 tolerances asks for 2.
            edgesUpTo[i + 1] = edgesUpTo[i] + Math.Sqrt(chord.Distance(curve((i + 0.5) / Samples)) / tolerance);
        }

        var edges = (int)Math.Ceiling(edgesUpTo[Samples]);
        for (int edge = 1, i = 0; edge < edges; edge++)
        {
            // Corners fall at equal shares of the running total: 2.4 makes 3 edges, with corners
            // at 0.8 and 1.6. A straight curve totals 0 and adds only its end point.
            var wanted = edgesUpTo[Samples] * edge / edges;
            while (edgesUpTo[i + 1] < wanted)
            {
                i++;
            }

            line.Add(curve((i + (wanted - edgesUpTo[i]) / (edgesUpTo[i + 1] - edgesUpTo[i])) / Samples));
        }

        line.Add(curve(1));
    }

    private static Coordinate Cubic(SKPoint[] points, double t)
    {
        var u = 1 - t;
        return Blend(points, u * u * u, 3 * u * u * t, 3 * u * t * t, t * t * t);
    }

    private static Coordinate Blend(SKPoint[] points, params ReadOnlySpan<double> weights)
    {
        double x = 0, y = 0, total = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            (x, y, total) = (x + points[i].X * weights[i], y + points[i].Y * weights[i], total + weights[i]);
        }

        return new Coordinate(x / total, y / total);
    }

    /// <summary>
    /// Adds 1 for each edge that passes the point's height upwards on its right, and takes 1 off
    /// for each going down. A corner level with the point counts as below it, so a ring passing
    /// through that height there is counted once. The ring must repeat its first point at the end.
    /// </summary>
    private static int Winding(Coordinate[] ring, Coordinate point)
    {
        var winding = 0;
        foreach (var (from, to) in ring.Zip(ring.Skip(1)))
        {
            var direction = (to.Y > point.Y ? 1 : 0) - (from.Y > point.Y ? 1 : 0);
            if (direction != 0 && (int)Orientation.Index(from, to, point) == direction)
            {
                winding += direction;
            }
        }

        return winding;
    }
}
