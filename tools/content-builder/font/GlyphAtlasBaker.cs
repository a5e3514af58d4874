/*
 * Turns each character into a field of distances and packs the fields into one image, with a table
 * that says where each glyph lies and how far it advances. Bake takes the outlines from the font,
 * softens and samples them in parallel, has Pack choose the corners, and then copies the pixels.
 * Characters, fields and corners are matched by position alone, so every stage must keep their
 * order.
 */
using NetTopologySuite.Geometries;
using SkiaSharp;

namespace Glyphora.ContentBuilder;

/// <summary>Bakes a typeface into an atlas, making it bold and round-cornered on the way.</summary>
public static class GlyphAtlasBaker
{
    private const int AtlasWidth = 1024;
    private const float Em = GlyphAtlas.PixelsPerEm;
    private const double Tolerance = 0.03;

    // Shrinking an outline and then growing it further rounds its corners and leaves it heavier.
    private const float Shrink = 0.026f;
    /// <summary>
    /// Each edge goes in by 0.026 em and out by 0.045, so it ends 0.019 further out. A stroke
    /// thinner than 0.052 em would vanish in the first step and not come back.
    /// </summary>
    private const float Weight = 0.019f;
    private const float Tracking = 0.026f;

    /// <summary>Latin with the marks of the game's languages, Russian, and their punctuation.</summary>
    public static string Characters { get; } =
        Range(' ', '~') + Range('\u00a0', 'ÿ') + Range('А', 'я') + "ЁёĞğİıŞşŒœŸẞ–—‘’‚“”„•…€№™−" + GlyphAtlas.Block;

    public static GlyphAtlas Bake(SKTypeface typeface)
    {
        using var font = new SKFont(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        // ToArray takes all the outlines from the one SKFont here, before the parallel work
        // begins, which then handles geometry only.
        var outlines = Characters.Select(character => Outline(font, character)).ToArray();
        var fields = BuildContext.InParallel(outlines, lines => GlyphField.Of(Soften(Outlines.Fill(lines))));
        var corners = Pack(fields, out var height);

        var (pixels, glyphs) = (new byte[AtlasWidth * height], new Dictionary<char, Glyph>());
        var size = new Vector2(AtlasWidth, height);
        foreach (var (character, (box, distances), corner) in Characters.Zip(fields, corners))
        {
            for (var row = 0; row < box.Height; row++)
                distances.AsSpan(row * box.Width, box.Width).CopyTo(pixels.AsSpan((corner.Y + row) * AtlasWidth + corner.X));

            // Boxes become ems for layout and fractions of the atlas for sampling. Tracking widens
            // the advance, and half of it shifts the box so that the space is shared by both
            // sides. It offsets part of the added weight: neighbours come 0.038 em closer and move
            // 0.026 apart.
            var extent = new Vector2(box.Width, box.Height);
            glyphs[character] = new Glyph(
                font.MeasureText(character.ToString()) / Em + Tracking,
                new Rect(new Vector2(box.X / Em + Tracking / 2, box.Y / Em), extent / Em),
                new Rect(new Vector2(corner.X, corner.Y) / size, extent / size));
        }
        return new GlyphAtlas(AtlasWidth, height, pixels, glyphs);
    }

    private static string Range(char first, char last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(c => (char)c));

    private static LineString[] Outline(SKFont font, char character)
    {
        using var path = font.GetGlyphPath(font.GetGlyph(character));
        // Skia's y axis points down; the flip makes it point up, as GlyphField expects when it
        // counts rows from the bottom.
        path?.Transform(SKMatrix.CreateScale(1, -1));
        return path is null ? [] : Outlines.Flatten(path, Tolerance);
    }

    private static Geometry Soften(Geometry area) =>
        Areas.Grow(Areas.Grow(area, -Shrink * Em, Tolerance), (Shrink + Weight) * Em, Tolerance);

    /// <summary>Lays the fields on shelves, tallest first, and gives each one's corner.</summary>
    private static Vector2Int[] Pack(GlyphField[] fields, out int height)
    {
        var corners = new Vector2Int[fields.Length];
        var (x, y) = (0, 0);
        height = 0;
        // Corners are stored under the original index, because the caller pairs them with the
        // unsorted fields.
        foreach (var (index, field) in fields.Index().OrderByDescending(each => each.Item.Box.Height))
        {
            // With widths of 600, 300 and 200, the third would end at 1100, past 1024, so it opens
            // a shelf at the height reached so far.
            if (x + field.Box.Width > AtlasWidth)
                (x, y) = (0, height);
            corners[index] = new Vector2Int(x, y);
            x += field.Box.Width;
            height = Math.Max(height, y + field.Box.Height);
        }
        return corners;
    }
}
