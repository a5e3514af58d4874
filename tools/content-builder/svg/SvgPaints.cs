/*
 * Resolves a shape's fill or stroke to a solid colour or a gradient. Gradient builds the paint in
 * the gradient's own units and then maps it to the shape, while Value and Stops look along the
 * chain of href links for whatever the gradient leaves out. Parsing errors inside a gradient or
 * stop are blamed on that element; others leave as a FormatException for the caller to place.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.ContentBuilder;

/// <summary>Reads the colours and gradients that fill and stroke a shape.</summary>
internal static class SvgPaints
{
    /// <summary>Two stops at one offset are moved this far apart, since a vertex on their border has only one colour.</summary>
    private const double SharpestEdge = 0.004;

    /// <summary>The paint of "fill" or "stroke" in the shape's own coordinates, or null for none.</summary>
    public static Paint? Read(SvgElement shape, string property, Envelope bounds, Envelope viewBox)
    {
        // An unset fill is black, but an unset stroke paints nothing.
        var text = shape.Inherited(property) ?? (property == "fill" ? "black" : "none");
        if (text == "none")
        {
            return null;
        }

        // The second test always holds and only names the linked element; a missing id has already
        // faulted in Follow.
        var paint = SvgValues.LinkedId(text) is { } id && shape.Follow(id) is var gradient
            ? gradient.Blame(() => Gradient(gradient, bounds, viewBox))
            : Paint.Solid(SvgValues.Colour(text));
        // A frame with determinant 0 cannot be inverted. It arises, for example, when a gradient
        // in box units fills a shape of no height.
        return paint.Kind == PaintKind.Solid || paint.Frame.Determinant != 0
            ? paint.Faded(SvgValues.Fraction(shape.Inherited($"{property}-opacity") ?? "1"))
            : throw new FormatException($"the gradient of this {property} has no extent");
    }

    private static Paint Gradient(SvgElement gradient, Envelope bounds, Envelope viewBox)
    {
        var inUserSpace = Value(gradient, "gradientUnits") == "userSpaceOnUse";
        // Percentages are shares of these lengths: in a view box 200 wide, "50%" is 100 in user
        // space but 0.5 in box units.
        var (width, height) = inUserSpace ? (viewBox.Width, viewBox.Height) : (1, 1);
        if (Value(gradient, "spreadMethod") is not (null or "pad"))
        {
            throw new FormatException("a gradient cannot repeat or reflect");
        }

        var centre = Point("cx", "cy", "50%", "50%");
        // A focal point on the centre changes nothing, so it is let through.
        if ((Value(gradient, "fx") ?? Value(gradient, "fy")) is not null && !Point("fx", "fy", "50%", "50%").Equals2D(centre))
        {
            throw new FormatException("a gradient cannot have a focal point");
        }

        // A percentage radius refers to the diagonal divided by the root of 2: for 300 by 400 that
        // is about 353.6, so "50%" gives 176.8. In box units it is a share of 1.
        var radius = SvgValues.Number(Value(gradient, "r") ?? "50%", double.Hypot(width, height) / Math.Sqrt(2));
        var paint = gradient.Name switch
        {
            "linearGradient" => Paint.Linear(Point("x1", "y1", "0", "0"), Point("x2", "y2", "100%", "0"), Stops(gradient)),
            "radialGradient" => Paint.Radial(centre, radius, Stops(gradient)),
            _ => throw new FormatException($"<{gradient.Name}> is not supported as a paint"),
        };
        // The gradient's own transform must come before the mapping to the box, as it is written
        // in gradient units. With bounds from 10 to 210, x values 0 and 1 then land on 10 and 210.
        paint = paint.Transformed(SvgValues.Transform(Value(gradient, "gradientTransform")));
        return inUserSpace
            ? paint
            : paint.Transformed(new AffineTransformation(bounds.Width, 0, bounds.MinX, 0, bounds.Height, bounds.MinY));

        Coordinate Point(string x, string y, string defaultX, string defaultY) => new(
            SvgValues.Number(Value(gradient, x) ?? defaultX, width),
            SvgValues.Number(Value(gradient, y) ?? defaultY, height));
    }

    private static ColourStop[] Stops(SvgElement gradient)
    {
        List<ColourStop> stops = [];
        foreach (var stop in gradient.Children.Where(child => child.Name == "stop"))
        {
            // Keeps offsets rising: 0.5 twice becomes 0.5 and 0.504, and a stop below its
            // predecessor is lifted just past it. The last may therefore exceed 1.
            var earliest = stops.Count > 0 ? stops[^1].Offset + SharpestEdge : 0;
            stops.Add(stop.Blame(() => new ColourStop(
                (float)Math.Max(earliest, SvgValues.Fraction(stop["offset"] ?? "0")),
                Paint.Fade(SvgValues.Colour(stop["stop-color"] ?? "black"), SvgValues.Fraction(stop["stop-opacity"] ?? "1")))));
        }

        // Stops are taken whole from the first gradient in the chain that has any, never mixed.
        return stops.Count > 0 ? [.. stops] : Stops(Base(gradient) ?? throw new FormatException("a gradient needs stops"));
    }

    /// <summary>
    /// The nearest gradient that sets the attribute wins. The search ends at one without a link,
    /// and Follow faults a circular chain.
    /// </summary>
    private static string? Value(SvgElement gradient, string name) =>
        gradient[name] ?? (Base(gradient) is { } other ? Value(other, name) : null);

    private static SvgElement? Base(SvgElement gradient) =>
        gradient["href"] is { } link ? gradient.Follow(link.TrimStart('#')) : null;
}
