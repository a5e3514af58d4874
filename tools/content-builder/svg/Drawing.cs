using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Glyphora.ContentBuilder;

/// <summary>An SVG file, or a group with an id in one: its shapes and named groups in painter's order, y up.</summary>
/// <param name="Data">The <c>data-</c> attributes, without that prefix.</param>
public sealed record Drawing(
    string Id, SourceLine Source, IReadOnlyDictionary<string, string> Data, IReadOnlyList<Figure> Figures) : Figure
{
    /// <summary>Where <c>data-pivot</c> says; for a file without one, the middle of its view box.</summary>
    public Coordinate? MarkedPivot { get; init; }

    public Coordinate Pivot => MarkedPivot ?? Bounds.Centre ?? new Coordinate();

    public Envelope Bounds => Areas.Bounds(Shapes());

    public string? Role => Data.GetValueOrDefault("role");

    public IEnumerable<Drawing> Groups => Figures.OfType<Drawing>();

    /// <summary>Whether the attribute <c>data-</c><paramref name="flag"/> is "true".</summary>
    public bool Is(string flag) => Data.GetValueOrDefault(flag) == "true";

    public IEnumerable<Drawing> Descendants() => Groups.SelectMany(group => group.Descendants().Prepend(group));

    public override IEnumerable<Shape> Shapes() => Figures.SelectMany(figure => figure.Shapes());

    public override Drawing Transformed(AffineTransformation transform) => this with
    {
        Figures = [.. Figures.Select(figure => figure.Transformed(transform))],
        MarkedPivot = MarkedPivot is null ? null : transform.Apply(MarkedPivot),
    };
}
