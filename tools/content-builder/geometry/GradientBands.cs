/*
 * Peels a shape's area apart along borders laid out in its gradient's own space. Borders lists the
 * offsets: the stops for linear paint, with extra rings between them for radial. Split maps a
 * strip or disc up to each offset through the paint's frame and takes it off what is left, so the
 * offsets must ascend.
 */
using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder;

/// <summary>Cuts a gradient's area into bands within which blending the colours of the corners is right.</summary>
internal static class GradientBands
{
    private const double RingsPerRadius = 4;
    private const double RingTolerance = 0.003;

    public static IEnumerable<Geometry> Split(Shape shape)
    {
        var paint = shape.Paint;
        if (paint.Kind == PaintKind.Solid)
        {
            yield return shape.Area;
            yield break;
        }

        var reach = paint.Frame.GetInverse().Transform(shape.Area).EnvelopeInternal;
        reach.ExpandBy(1);
        var rest = shape.Area;
        foreach (var offset in Borders(paint))
        {
            // The strip starts no further right than -1: with a reach from 2 and an offset of 0,
            // Envelope would swap the two and cover the wrong side.
            var upToBorder = paint.Frame.Transform(paint.Kind == PaintKind.Linear
                ? Areas.Factory.ToGeometry(new Envelope(Math.Min(reach.MinX, -1), offset, reach.MinY, reach.MaxY))
                : Areas.Circle(0, 0, offset, RingTolerance * offset));
            yield return Areas.Intersect(rest, upToBorder);
            rest = Areas.Subtract(rest, upToBorder);
        }

        yield return rest;
    }

    private static IEnumerable<double> Borders(Paint paint)
    {
        var offsets = paint.Ramp.Stops.Select(stop => (double)stop.Offset).Distinct().ToArray();
        if (paint.Kind == PaintKind.Linear)
        {
            return offsets;
        }

        // The innermost disc has no corner at its centre, so it is kept small enough to pass for flat.
        var rings = offsets.Zip(offsets.Skip(1)).SelectMany(span =>
        {
            // Stops at 0, 0.3 and 1 give 2 rings, then 3: 0.15, 0.3, 0.53, 0.77 and 1.
            var count = (int)Math.Ceiling((span.Second - span.First) * RingsPerRadius);
            return Enumerable.Range(1, count).Select(i => double.Lerp(span.First, span.Second, (double)i / count));
        });
        return rings.Prepend(offsets[0] > 0 || offsets.Length == 1 ? Math.Max(offsets[0], 0.02) : offsets[1] / 32);
    }
}
