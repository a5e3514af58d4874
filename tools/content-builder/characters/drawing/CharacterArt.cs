using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder;

/// <summary>A still of a loose part, around its own middle.</summary>
/// <param name="Id">The piece that it shows.</param>
/// <param name="X">With <paramref name="Y"/>, its middle relative to that piece's pivot.</param>
public sealed record LoosePart(string Id, float X, float Y, float Width, float Height, byte[] Mesh);

/// <summary>A character's drawing, checked and compiled: plain data, so that it can be cached.</summary>
/// <param name="Figure">Its pivot is the middle of its base.</param>
/// <param name="Card">The whole drawing as one small mesh.</param>
public sealed record CharacterArt(Piece Figure, LoosePart[] LooseParts, byte[] Card)
{
    /// <summary>The longer side of every character, in world units.</summary>
    public const float Size = 1500;

    public const float CardSize = 300;

    /// <summary>In units of the 512 canvas, which the word game shows at about twice its size.</summary>
    private const double Tolerance = 0.12;

    public static CharacterArt Compile(string svg, string path)
    {
        var drawing = SvgReader.Parse(svg, path, Tolerance);
        Check(drawing);
        var bounds = drawing.Bounds;
        drawing = drawing.Transformed(Affine.Around(bounds.Centre, Size / bounds.MaxExtent));
        var card = drawing.Transformed(Affine.Around(new Coordinate(), CardSize / Size)).Shapes();
        return new CharacterArt(
            PieceCompiler.Compile(WithSinglePupils(drawing) with { MarkedPivot = new Coordinate(0, drawing.Bounds.MinY) }),
            [.. drawing.Descendants().Where(IsLoose).Select(Still)],
            PieceCompiler.Pack(card, new Coordinate(), drawing.Source));
    }

    private static void Check(Drawing drawing)
    {
        HashSet<string> ids = [];
        foreach (var group in drawing.Descendants())
        {
            if (!ids.Add(group.Id))
                throw group.Source.Fault($"the id \"{group.Id}\" is taken");

            if (!char.IsAsciiLetterLower(group.Id.FirstOrDefault()) || group.Id.Any(c => char.IsUpper(c) || c == '/'))
                throw group.Source.Fault($"the id \"{group.Id}\" must be a lower-case name: capitals are kept for the games");

            if (group.Role is not null && !Roles.All.Contains(group.Role))
                throw group.Source.Fault($"there is no role \"{group.Role}\": choose from {string.Join(", ", Roles.All)}");

            if (IsLoose(group) && Areas.Bounds(OwnShapes(group)).MinExtent < 1)
                throw group.Source.Fault($"the loose part \"{group.Id}\" shows nothing of its own");
        }

        if (!drawing.Descendants().Any(group => group.Role == Roles.Eyes && group.Shapes().Any()))
            throw drawing.Source.Fault("a character needs eyes");

        if (drawing.Descendants().Count(IsLoose) is not (>= 3 and <= 8) and var count)
            throw drawing.Source.Fault($"a character needs three to eight loose parts, not {count}");
    }

    private static bool IsLoose(Drawing group) => group.Is("loose");

    private static IEnumerable<Shape> OwnShapes(Drawing group) =>
        group.Figures.SelectMany(figure => figure is Drawing inner ? IsLoose(inner) ? [] : OwnShapes(inner) : figure.Shapes());

    private static LoosePart Still(Drawing group)
    {
        var bounds = Areas.Bounds(OwnShapes(group));
        var (middle, pivot) = (bounds.Centre, group.Pivot);
        return new LoosePart(
            group.Id, (float)(middle.X - pivot.X), (float)(middle.Y - pivot.Y), (float)bounds.Width, (float)bounds.Height,
            PieceCompiler.Pack(OwnShapes(group), middle, group.Source));
    }

    /// <summary>
    /// Parts each pair of pupils into the two objects that games aim; the character's right is the viewer's left.
    /// </summary>
    private static Drawing WithSinglePupils(Drawing group)
    {
        if (group.Role != Roles.Pupils || group.Groups.Any())
        {
            var figures = group.Figures.Select(figure => figure is Drawing inner ? WithSinglePupils(inner) : figure);
            return group with { Figures = [.. figures] };
        }

        var middle = group.Bounds.Centre?.X;
        var isPair = !group.Shapes()
            .Any(shape => shape.Area.EnvelopeInternal is var box && box.MinX < middle && box.MaxX > middle);
        var pupils = group.Shapes()
            .GroupBy(shape => isPair && shape.Area.EnvelopeInternal.MinX > middle ? "PUPIL_L" : "PUPIL_R")
            .Select(pupil => new Drawing(pupil.Key, group.Source, new Dictionary<string, string>(), [.. pupil]));
        return group with { Figures = [.. pupils] };
    }
}
