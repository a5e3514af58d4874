using Glyphora.ContentBuilder;
using NetTopologySuite.Geometries;
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.Tests.ContentBuilder;

/// <summary>Parts of vector art, and gaps between them, thinner than a pixel or little more, on a screen of one sample a pixel.</summary>
public sealed class ThinArtTests : RenderTest
{
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Ink = new(74, 44, 63);
    private static readonly GeometryFactory Shapes = new();

    protected override Vector2Int ScreenSize => new(160, 120);

    [GameFact]
    public void ThinPartsAndGapsShowAsMuchAllAlongAsTheyAreWide()
    {
        // One piece: a white card, a dark band on it, and a white bar one unit high across the band. Over it a dark block of
        // its own leaves a gap of white one unit wide beside the band, as a pupil does beside the ring of an eye. Each edge
        // slants by an eighth, so that it crosses the pixels' centres all along.
        var card = new Shape(Polygon((-50, -40), (50, -40), (50, 40), (-50, 40)), Paint.Solid(White));
        var band = new Shape(Polygon((-40, -30), (5 - 3.75, -30), (5 + 3.75, 30), (-40, 30)), Paint.Solid(Ink));
        var bar = new Shape(Polygon((-35, -10 - 4.375), (-5, -10 - 0.625), (-5, -9 - 0.625), (-35, -9 - 4.375)), Paint.Solid(White));
        var block = new Shape(Polygon((6 - 3.75, -30), (40, -30), (40, 30), (6 + 3.75, 30)), Paint.Solid(Ink));
        AddCamera(new Color32(191, 230, 255));
        var holder = new SceneObject("Holder").Transform;
        foreach (var shapes in new[] { new[] { card, band, bar }, [block] })
        {
            var piece = new SceneObject("Piece");
            piece.Transform.SetParent(holder, false);
            piece.Add<MeshFilter>().SharedMesh = VectorArt.ToMesh(FlatMesh.Pack(shapes));
            piece.Add<MeshRenderer>().SharedMaterial = Material.Default;
        }

        foreach (var scale in new[] { 0.65f, 1.3f })
        {
            holder.LocalScale = new Vector3(scale, scale, 1);
            Draw();

            // Each row across the gap and each column across the bar holds as much white as they are wide, give or take a
            // quarter, wherever their edges cross the pixels.
            var gap = Enumerable.Range(-15, 31).Select(y => Whiteness(y, scale, across: true)).ToArray();
            var bars = Enumerable.Range(-30, 21).Select(x => Whiteness(x, scale, across: false)).ToArray();
            var report = $"At {scale} pixels a unit, the gap shows {string.Join(' ', gap.Select(w => $"{w:0.00}"))} and the bar "
                + string.Join(' ', bars.Select(w => $"{w:0.00}"));
            Assert.True(gap.Concat(bars).All(white => white >= 0.75f * scale && white <= 1.25f * scale), report);
        }
    }

    /// <summary>
    /// How many pixels' worth of white a row of the gap (at a height in units), or a column of the bar (at a place across in
    /// units), shows between the dark on either side.
    /// </summary>
    private float Whiteness(int at, float scale, bool across)
    {
        var (centreX, centreY) = (Display.Width / 2f, Display.Height / 2f);
        var middle = across ? centreX + (scale * (5.5f + (at / 8f))) : centreY + (scale * (-9.5f + (at / 8f)));
        var line = across ? (int)(centreY + (scale * at)) : (int)(centreX + (scale * at));
        var white = 0f;
        for (var i = (int)middle - 3; i <= (int)middle + 3; i++)
        {
            var pixel = (Color32)(across ? Pixel(i, line) : Pixel(line, i));
            white += Math.Clamp((pixel.G - Ink.G) / (float)(White.G - Ink.G), 0, 1);
        }

        return white;
    }

    private static Polygon Polygon(params (double X, double Y)[] corners) =>
        Shapes.CreatePolygon([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]);
}
