using System.Text.Json.Serialization;
using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>All that is slow to make of one letter, as plain data for the cache. Its meshes are packed.</summary>
internal sealed record CompiledLetter
{
    private const float BackingWidth = 34;

    public required Color32 Colour { get; init; }

    /// <summary>The body in white, to be tinted.</summary>
    public required byte[] Fill { get; init; }

    public required byte[] Finish { get; init; }

    /// <summary>The finished letter in its colour, without face or limbs.</summary>
    public required byte[] Picture { get; init; }

    public required byte[] Silhouette { get; init; }

    public required byte[] Backing { get; init; }

    public required bool HasRoomForCheeks { get; init; }

    /// <summary>Left, then right.</summary>
    public required Joints[] Sides { get; init; }

    /// <summary>Left, bottom, width and height.</summary>
    public required float[] Zone { get; init; }

    public required byte[] ZoneTexels { get; init; }

    public required byte[] ZoneMetadata { get; init; }

    [JsonIgnore]
    public Rect ZoneArea => new(Zone[0], Zone[1], Zone[2], Zone[3]);

    public static CompiledLetter From(LetterDrawing drawing, Drawing rig)
    {
        var body = new LetterBody(drawing);
        var finish = body.Finish();
        var field = ZoneGrid.ForField(ZoneGrid.ForMap(body).Area);
        var cheeks = RigArt.Group(rig, "cheeks")
            .Transformed(Affine.Around(new(), drawing.FaceSize).Translate(drawing.Face.X, drawing.Face.Y));
        return new CompiledLetter
        {
            Colour = body.Colour,
            // The fill's edge lies in the middle of the ink, which is drawn over it, so it needs no fade of its own.
            Fill = FlatMesh.Pack([body.Fill(Color32.White)], coveredBy: body.InkRing),
            Finish = FlatMesh.Pack(finish),
            Picture = FlatMesh.Pack([body.Fill(body.Colour), .. finish]),
            Silhouette = White(body.Silhouette),
            Backing = White(Areas.Grow(body.Silhouette, BackingWidth)),
            HasRoomForCheeks = cheeks.Shapes().All(cheek => body.Area.Contains(cheek.Area)),
            Sides = Array.ConvertAll(Side.Both, side => Joints.Of(body, side, rig)),
            Zone = [field.Area.X, field.Area.Y, field.Area.Width, field.Area.Height],
            ZoneTexels = ZoneField.Texels(body, field),
            ZoneMetadata = ZoneGuide.For(body).ToBytes(),
        };

        static byte[] White(Geometry area) => FlatMesh.Pack([new Shape(area, Paint.Solid(Color32.White))]);
    }
}
