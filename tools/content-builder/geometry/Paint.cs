using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Mathematics;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.ContentBuilder;

/// <summary>The value is the number of axes that the paint's frame needs.</summary>
public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}

/// <summary>
/// A colour or a gradient. <c>Frame</c> places the gradient's own space, where it runs along x or outwards, from 0 to 1.
/// </summary>
public sealed record Paint(PaintKind Kind, ColourRamp Ramp, AffineTransformation Frame)
{
    public bool IsOpaque => Ramp.Stops.All(stop => stop.Colour.A == byte.MaxValue);

    public static Paint Solid(Color32 colour) => new(PaintKind.Solid, new ColourRamp(new ColourStop(0, colour)), new());

    public static Paint Linear(Coordinate from, Coordinate to, params ColourStop[] stops)
    {
        var (x, y) = (to.X - from.X, to.Y - from.Y);
        return new(PaintKind.Linear, new ColourRamp(stops), new AffineTransformation(x, -y, from.X, y, x, from.Y));
    }

    public static Paint Radial(Coordinate centre, double radius, params ColourStop[] stops) =>
        new(PaintKind.Radial, new ColourRamp(stops), new AffineTransformation(radius, 0, centre.X, 0, radius, centre.Y));

    public Paint Transformed(AffineTransformation transform) =>
        Kind == PaintKind.Solid ? this : this with { Frame = Frame.Then(transform) };

    public Paint Faded(double opacity) => this with
    {
        Ramp = new ColourRamp([.. Ramp.Stops.Select(stop => stop with { Colour = Fade(stop.Colour, opacity) })]),
    };

    /// <summary>The centre and the axes, as a compressed mesh stores them.</summary>
    internal (Vector2D Centre, Vector2D First, Vector2D Second) Axes()
    {
        var m = Frame.MatrixEntries;
        var (first, second) = (new Vector2D(m[0], m[3]), new Vector2D(m[1], m[4]));
        if (Kind == PaintKind.Linear)
        {
            // A sheared frame tilts the lines of equal colour; the single stored axis must be square to them.
            first -= second * (first.Dot(second) / second.Dot(second));
        }

        return (new Vector2D(m[2], m[5]), first, second);
    }

    internal static Color32 Fade(Color32 colour, double opacity) =>
        new(colour.R, colour.G, colour.B, (byte)Math.Round(colour.A * opacity));
}
