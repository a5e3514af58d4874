/*
 * Writes each supported shape as SVG path data, so that Outlines.Flatten is the one place that
 * turns curves into line strings. Lines is the entry point; PathData picks the form by element
 * name, and numbers are formatted invariantly because a decimal comma would read as a separator.
 */
using NetTopologySuite.Geometries;
using static System.FormattableString;

namespace Glyphora.ContentBuilder;

/// <summary>The outlines of paths and basic shapes, in their own coordinates.</summary>
internal static class SvgShapes
{
    public static LineString[] Lines(SvgElement shape, double tolerance) => Outlines.Flatten(PathData(shape), tolerance);

    /// <summary>
    /// In path data, pairs after the first M pair are lines, so the points of a polyline need only
    /// an M in front.
    /// </summary>
    private static string PathData(SvgElement shape) => shape.Name switch
    {
        "path" => shape["d"] ?? throw new FormatException("a path needs \"d\""),
        "rect" => Rectangle(shape),
        "circle" => Ellipse(shape, Length(shape, "r"), Length(shape, "r")),
        "ellipse" => Ellipse(shape, Length(shape, "rx"), Length(shape, "ry")),
        "line" => Invariant($"M{shape.Number("x1")} {shape.Number("y1")}L{shape.Number("x2")} {shape.Number("y2")}"),
        "polyline" => $"M{shape["points"]}",
        "polygon" => $"M{shape["points"]}Z",
        _ => throw new FormatException($"<{shape.Name}> is not supported"),
    };

    private static string Ellipse(SvgElement shape, double rx, double ry)
    {
        var (x, y) = (shape.Number("cx"), shape.Number("cy"));
        var arc = Invariant($"A{rx} {ry} 0 0 1");
        // Four quarter arcs are used because an arc that ends where it starts draws nothing.
        // Radius 5 around (0, 0) passes (5, 0), (0, 5), (-5, 0) and (0, -5).
        return Invariant($"M{x + rx} {y}{arc} {x} {y + ry}{arc} {x - rx} {y}{arc} {x} {y - ry}{arc} {x + rx} {y}Z");
    }

    private static string Rectangle(SvgElement shape)
    {
        var (left, top, width, height) = (shape.Number("x"), shape.Number("y"), Length(shape, "width"), Length(shape, "height"));
        var (right, bottom) = (left + width, top + height);
        // A missing radius copies the other before each is capped by its own side: a 10 by 4 rect
        // with only rx = 3 gets rx 3 and ry 2.
        var rx = Math.Min(Length(shape, shape["rx"] is null ? "ry" : "rx"), width / 2);
        var ry = Math.Min(Length(shape, shape["ry"] is null ? "rx" : "ry"), height / 2);
        var arc = Invariant($"A{rx} {ry} 0 0 1");
        return Invariant($"M{left + rx} {top}H{right - rx}{arc} {right} {top + ry}V{bottom - ry}{arc} {right - rx} {bottom}")
            + Invariant($"H{left + rx}{arc} {left} {bottom - ry}V{top + ry}{arc} {left + rx} {top}Z");
    }

    private static double Length(SvgElement shape, string name) =>
        shape.Number(name) is >= 0 and var length ? length : throw new FormatException($"\"{name}\" is negative");
}
