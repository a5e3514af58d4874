/*
 * Turns SVG text into a Drawing of flat painted areas, already in output coordinates. Parse checks
 * the root, builds the transform that scales and flips, and starts a recursion: Content gathers an
 * element's figures, through Figures for children, Use for links and Painted for shapes, then
 * clips and fades them. Transforms are handed down and applied to the shapes at the leaves, so
 * clipping and fading work on finished coordinates. The work on an element runs inside its Blame
 * callback, so a FormatException passes through the element it concerns.
 */
using System.Xml;
using System.Xml.Linq;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Glyphora.ContentBuilder;

/// <summary>Reads an SVG file into painted areas. Bad or unsupported SVG is a <see cref="ContentException"/>.</summary>
public sealed class SvgReader
{
    private static readonly string[] NotDrawn =
        ["defs", "title", "desc", "metadata", "clipPath", "linearGradient", "radialGradient"];

    private readonly Envelope viewBox;
    private readonly double tolerance;

    private SvgReader(Envelope viewBox, double tolerance) => (this.viewBox, this.tolerance) = (viewBox, tolerance);

    /// <summary>The drawing in the file's units times its <c>data-scale</c>, with y negated so that it points up.</summary>
    public static Drawing Read(string path, double tolerance = Areas.DefaultTolerance) =>
        Parse(File.ReadAllText(path), path, tolerance);

    /// <inheritdoc cref="Read"/>
    public static Drawing Parse(string text, string path, double tolerance = Areas.DefaultTolerance)
    {
        var root = new SvgElement(ParseXml(text, path), null, path);
        return root.Blame(() =>
        {
            var viewBox = SvgValues.Numbers(root["viewBox"] ?? "");
            if (root.Name != "svg" || viewBox is not [var x, var y, > 0 and var w, > 0 and var h])
            {
                throw new FormatException("the root must be an <svg> with a viewBox");
            }

            var scale = SvgValues.Number(root["data-scale"] ?? "1") is > 0 and var given
                ? given
                : throw new FormatException("data-scale must be above 0");
            // With a data-scale of 2, the point (10, 20) becomes (20, -40).
            var upright = AffineTransformation.ScaleInstance(scale, -scale);

            if (root["data-tolerance"] is { } coarseness)
            {
                tolerance = SvgValues.Number(coarseness) is > 0 and var allowed
                    ? allowed
                    : throw new FormatException("data-tolerance must be above 0");
            }

            // A small drawing is likely to be shown enlarged.
            var reader = new SvgReader(new Envelope(x, x + w, y, y + h), Math.Min(tolerance, Math.Max(w, h) * scale / 1500));
            // The file name serves as the drawing's id, so the root goes straight to Content;
            // Figures would demand an id of a root with data- attributes.
            return new Drawing(Path.GetFileNameWithoutExtension(path), root.Source, root.Data, reader.Content(root, upright))
            {
                MarkedPivot = Pivot(root, upright) ?? upright.Apply(reader.viewBox.Centre),
            };
        });
    }

    private static XElement ParseXml(string text, string path)
    {
        try
        {
            // SetLineInfo keeps line numbers on the nodes. Parse throws on a text without a root
            // element, so Root is not null here.
            return XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException fault)
        {
            throw new SourceLine(path, fault.LineNumber).Fault(fault.Message);
        }
    }

    /// <summary>
    /// The pivot is written in the coordinates inside the group and goes through the same transform
    /// as its figures. Without one, Parse falls back to the centre of the viewBox, while a nested
    /// group keeps null.
    /// </summary>
    private static Coordinate? Pivot(SvgElement group, AffineTransformation transform) => group["data-pivot"] switch
    {
        null => null,
        var text when SvgValues.Numbers(text) is [var x, var y] => transform.Apply(new Coordinate(x, y)),
        _ => throw new FormatException("a pivot is two numbers"),
    };

    /// <summary>A group without an id leaves no trace: its figures join those of its parent.</summary>
    private IReadOnlyList<Figure> Figures(SvgElement element, AffineTransformation outer) => element.Blame(() =>
    {
        // The element's own transform comes first: translate(5) inside a parent scaled by 2 takes
        // x = 1 to 12.
        var transform = SvgValues.Transform(element["transform"]).Then(outer);
        // These elements are skipped before their content is read, so a shape in defs is drawn
        // only through a link. Only a determinant of exactly 0 collapses the figures; the flip of
        // y makes it negative for ordinary drawings.
        if (NotDrawn.Contains(element.Name) || element["display"] == "none" || transform.Determinant == 0)
        {
            return [];
        }

        var figures = Content(element, transform);
        // A path with only an id falls through and yields plain shapes. The same id on a g or use,
        // or beside a data- attribute, yields a nested Drawing.
        if (element["id"] is { } id && (element.Name is "g" or "use" || element.Data.Count > 0))
        {
            return [new Drawing(id, element.Source, element.Data, figures) { MarkedPivot = Pivot(element, transform) }];
        }

        return element.Data.Count == 0 ? figures : throw new FormatException("an element with data- attributes needs an id");
    });

    private IReadOnlyList<Figure> Content(SvgElement element, AffineTransformation transform)
    {
        IReadOnlyList<Figure> figures = element.Name switch
        {
            "svg" or "g" => [.. element.Children.SelectMany(child => Figures(child, transform))],
            "use" => Use(element, transform),
            _ => Painted(element, transform),
        };
        if (SvgValues.LinkedId(element["clip-path"] ?? "none") is { } id)
        {
            // The figures are already in output coordinates, so the clip outline must take the
            // same transform before the two can be intersected.
            var window = Clip(element.Follow(id), transform);
            figures =
                Restyle(figures, shapes => shapes.Select(shape => shape with { Area = Areas.Intersect(shape.Area, window) }));
        }

        // A group fades as one picture: what its shapes hide of each other must stay hidden.
        var opacity = SvgValues.Fraction(element["opacity"] ?? "1");
        return opacity == 1 ? figures : Restyle(figures, shapes =>
            FlatMesh.Visible(shapes, 0).Select(shape => shape with { Paint = shape.Paint.Faded(opacity) }));
    }

    /// <summary>What a <c>&lt;use&gt;</c> shows, and where it places that.</summary>
    private static (SvgElement Original, AffineTransformation Placed) Used(SvgElement use, AffineTransformation transform) =>
        (use.Follow(use["href"]?.TrimStart('#') ?? throw new FormatException("<use> needs \"href\"")),
            AffineTransformation.TranslationInstance(use.Number("x"), use.Number("y")).Then(transform));

    /// <summary>
    /// The linked element goes through Figures, so its own transform and display still count, but
    /// the result is flattened to bare shapes. Ids inside it therefore make no nested drawings;
    /// only the id of the use itself can name the copy.
    /// </summary>
    private Shape[] Use(SvgElement use, AffineTransformation transform)
    {
        var (original, placed) = Used(use, transform);
        return [.. Figures(original, placed).SelectMany(figure => figure.Shapes())];
    }

    private List<Shape> Painted(SvgElement element, AffineTransformation transform)
    {
        // Curves are flattened before the transform, so the output tolerance is divided by the
        // stretch: 0.1 under a stretch of 4 becomes 0.025. Stroke width and dashes are likewise
        // measured in the element's own units and scale with it.
        var fineness = tolerance / transform.Stretch;
        var lines = SvgShapes.Lines(element, fineness);
        var bounds = Areas.Factory.CreateMultiLineString(lines).EnvelopeInternal;
        List<Shape> shapes = [];
        if (SvgPaints.Read(element, "fill", bounds, viewBox) is { } fill)
        {
            shapes.Add(new Shape(Outlines.Fill(lines, element.Choice("fill-rule", ("nonzero", false), ("evenodd", true))), fill));
        }

        var width = SvgValues.Number(element.Inherited("stroke-width") ?? "1");
        if (width > 0 && SvgPaints.Read(element, "stroke", bounds, viewBox) is { } stroke)
        {
            var isBehind = element.Inherited("paint-order")?.StartsWith("stroke", StringComparison.Ordinal) == true;
            var area = Outlines.Stroke(Dashed(element, lines), width, fineness, element.StrokeStyle);
            // Later shapes cover earlier ones, so index 0 puts the stroke beneath the fill.
            shapes.Insert(isBehind ? 0 : shapes.Count, new Shape(area, stroke));
        }

        return [.. shapes.Where(shape => !shape.Area.IsEmpty).Select(shape => shape.Transformed(transform))];
    }

    /// <summary>
    /// An empty or all-zero pattern has a sum of 0 and ends in the exception. Testing the sum first
    /// also keeps Min, which throws on an empty array, from running.
    /// </summary>
    private static IEnumerable<LineString> Dashed(SvgElement element, LineString[] lines) =>
        element.Inherited("stroke-dasharray") switch
        {
            null or "none" => lines,
            var text when SvgValues.Numbers(text) is var pattern && pattern.Sum() > 0 && pattern.Min() >= 0 =>
                lines.SelectMany(line => Outlines.Dash(line, pattern)),
            var text => throw new FormatException($"\"{text}\" is not a dash pattern"),
        };

    private Geometry Clip(SvgElement element, AffineTransformation outer) => element.Blame(() =>
    {
        var transform = SvgValues.Transform(element["transform"]).Then(outer);
        // Only outlines matter here, not paint or stroke. A clipPath with other units misses the
        // first case and reaches SvgShapes, which rejects it as unsupported. The condition on use
        // merely unpacks the pair.
        return element.Name switch
        {
            "clipPath" when element["clipPathUnits"] is null or "userSpaceOnUse" =>
                Areas.Union(element.Children.Select(child => Clip(child, transform))),
            "use" when Used(element, transform) is var (original, placed) => Clip(original, placed),
            _ => transform.Transform(Outlines.Fill(
                SvgShapes.Lines(element, tolerance / transform.Stretch), element.Inherited("clip-rule") == "evenodd")),
        };
    });

    /// <summary>Changes each run of shapes, and those in the named groups between the runs.</summary>
    private static List<Figure> Restyle(IReadOnlyList<Figure> figures, Func<IEnumerable<Shape>, IEnumerable<Shape>> change)
    {
        List<Figure> changed = [];
        for (var i = 0; i < figures.Count;)
        {
            var run = figures.Skip(i).TakeWhile(figure => figure is Shape).Cast<Shape>().ToArray();
            changed.AddRange(
                figures[i] is Drawing group ? [group with { Figures = Restyle(group.Figures, change) }] : change(run));
            // A Drawing at i gives an empty run, so the step is at least 1. For shape, shape,
            // Drawing, shape, i goes 0, 2, 3, 4.
            i += Math.Max(1, run.Length);
        }

        return changed;
    }
}
