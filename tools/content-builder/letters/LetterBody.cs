using Glyphora.Content;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>The areas of a letter that follow from its strokes, and the places where its limbs join.</summary>
internal sealed class LetterBody
{
    public const float InkWidth = 21;

    public static readonly Color32 Ink = Color32.Hex(0x4a2c3f);

    private const float FilletRadius = 30;
    private const float JointDepth = 8;
    private const float FarAway = 2000;

    // Gentler than the markers of the same names, to sit well beside the characters.
    private static readonly Dictionary<string, uint> Palette = new()
    {
        ["RED"] = 0xff5a5f,
        ["ORANGE"] = 0xffa23e,
        ["YELLOW"] = 0xffd83d,
        ["YELLOW/GREEN"] = 0xb4e03a,
        ["GREEN"] = 0x4fcf62,
        ["LITE/BLUE"] = 0x52d5f5,
        ["BLUE"] = 0x4596ff,
        ["VIOLET"] = 0xae84ff,
        ["PINK"] = 0xff7dbe,
    };

    public LetterBody(LetterDrawing drawing)
    {
        Drawing = drawing;
        Area = Areas.Grow(Areas.Grow(Areas.Union(drawing.Strokes.Select(stroke => stroke.Area)), FilletRadius), -FilletRadius);
        if (Area.IsEmpty)
            throw drawing.Source.Fault($"{drawing.Key} has no stroke.");
        Silhouette = Areas.Grow(Area, InkWidth);
    }

    public LetterDrawing Drawing { get; }

    /// <summary>What lies inside the outline.</summary>
    public Geometry Area { get; }

    /// <summary>The area and its outline.</summary>
    public Geometry Silhouette { get; }

    public Color32 Colour => Color32.Hex(Palette[Lessons.ColourNames[Drawing.Key]]);

    /// <summary>The ink of the outline, opaque, around the area.</summary>
    public Geometry InkRing => Areas.Subtract(Silhouette, Area);

    /// <summary>The fill. It reaches under the outline, so that no seam shows between them.</summary>
    public Shape Fill(Color32 colour) => new(Areas.Grow(Area, InkWidth / 2), Paint.Solid(colour));

    /// <summary>Shade, gloss and outline. The fill shows through, so they suit any colour and the child's paint.</summary>
    public Shape[] Finish()
    {
        var glossy = Areas.Grow(Area, -24);
        var gloss = Areas.Subtract(glossy, Shifted(glossy, 21, -14));
        return
        [
            new(Areas.Subtract(Area, Shifted(Area, -16, 26)), Paint.Solid(Ink.WithAlpha(38))),
            new(Areas.Grow(Areas.Grow(gloss, -9), 9), Paint.Solid(new(255, 255, 255, 105))),
            new(InkRing, Paint.Solid(Ink)),
        ];
    }

    /// <summary>Where an arm joins, and the degrees by which the outline there faces upwards, within reason.</summary>
    public (Vector2 Place, float Rise) Shoulder(Side side)
    {
        const float step = 15;
        var y = side == Side.Left ? Drawing.Arms.Left : Drawing.Arms.Right;
        var rise = float.RadiansToDegrees(MathF.Atan2(Reach(y - step) - Reach(y + step), 2 * step));
        return (new((Reach(y) - JointDepth) * side.Direction, y), Math.Clamp(rise, -10, 30));

        float Reach(float height)
        {
            var span = Crossing(new(-FarAway, height), new(FarAway, height), "arm");
            return (float)(side == Side.Left ? -span.MinX : span.MaxX);
        }
    }

    public Vector2 Hip(Side side)
    {
        var x = side == Side.Left ? Drawing.Legs.Left : Drawing.Legs.Right;
        return new(x, (float)Crossing(new(x, -FarAway), new(x, FarAway), "leg").MinY + JointDepth);
    }

    private Envelope Crossing(Coordinate from, Coordinate to, string limb) =>
        Area.Intersection(Areas.Factory.CreateLineString([from, to])) is { IsEmpty: false } inside
            ? inside.EnvelopeInternal
            : throw Drawing.Source.Fault($"One {limb} of {Drawing.Key} misses the letter.");

    private static Geometry Shifted(Geometry area, double x, double y) =>
        AffineTransformation.TranslationInstance(x, y).Transform(area);
}
