using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Glyphora.ContentBuilder;

/// <summary>A shape or a group of a drawing.</summary>
public abstract record Figure
{
    /// <summary>Every shape in the figure, in painter's order.</summary>
    public abstract IEnumerable<Shape> Shapes();

    public abstract Figure Transformed(AffineTransformation transform);
}

/// <summary>A painted area, y up.</summary>
public sealed record Shape(Geometry Area, Paint Paint) : Figure
{
    public override IEnumerable<Shape> Shapes() => [this];

    public override Shape Transformed(AffineTransformation transform) =>
        new(transform.Transform(Area), Paint.Transformed(transform));
}
