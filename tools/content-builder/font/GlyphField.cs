/*
 * Samples a glyph's outline into bytes that tell how far each pixel's middle lies from the nearest
 * edge. Of sizes the box with a margin of Reach on every side, lists the edges of all rings, and
 * asks Depth about each pixel, row by row from the bottom. An empty area gives an empty box and no
 * bytes.
 */
using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder;

/// <summary>The distances around one glyph. <paramref name="Box"/> is in atlas pixels from the pen.</summary>
public sealed record GlyphField(RectInt Box, byte[] Distances)
{
    private const float Reach = GlyphAtlas.Margin * GlyphAtlas.PixelsPerEm;

    /// <summary>Samples an area given in atlas pixels.</summary>
    public static GlyphField Of(Geometry area)
    {
        if (area.IsEmpty)
            return new GlyphField(default, []);

        var bounds = area.EnvelopeInternal;
        var (left, bottom) = ((int)Math.Floor(bounds.MinX - Reach), (int)Math.Floor(bounds.MinY - Reach));
        var (width, height) = ((int)Math.Ceiling(bounds.MaxX + Reach) - left, (int)Math.Ceiling(bounds.MaxY + Reach) - bottom);
        // Rings repeat their first corner at the end, so pairing each corner with the next also
        // yields the closing edge.
        var edges = Areas.Polygons(area).SelectMany(polygon => polygon.InteriorRings.Append(polygon.ExteriorRing))
            .Select(ring => ring.Coordinates.Select(corner => new Vector2((float)corner.X, (float)corner.Y)).ToArray())
            .SelectMany(ring => ring.Zip(ring.Skip(1))).ToArray();

        var distances = new byte[width * height];
        for (var i = 0; i < distances.Length; i++)
        {
            var depth = Depth(new Vector2(left + i % width + 0.5f, bottom + i / width + 0.5f), edges);
            // The outline itself maps to 0.5, stored as 128; a depth of Reach gives 255 and -Reach
            // gives 0.
            distances[i] = (byte)MathF.Round(255 * Maths.InverseLerp(-Reach, Reach, depth));
        }
        return new GlyphField(new RectInt(left, bottom, width, height), distances);
    }

    /// <summary>The distance to the nearest edge: positive inside, negative outside.</summary>
    private static float Depth(Vector2 point, (Vector2 From, Vector2 To)[] edges)
    {
        var (nearest, isInside) = (float.MaxValue, false);
        foreach (var (from, to) in edges)
        {
            var (along, offset) = (to - from, point - from);
            // Clamping keeps the foot on the segment, and the small minimum avoids dividing by
            // zero when both ends coincide.
            var foot = along * Maths.Clamp01(Vector2.Dot(offset, along) / Math.Max(along.LengthSquared, 1e-9f));
            nearest = Math.Min(nearest, (offset - foot).LengthSquared);
            // Counts crossings to the right of the point; an odd number means inside, so holes
            // come out as outside. The first test also rules out level edges, whose along.Y of
            // zero would break the division.
            isInside ^= from.Y > point.Y != to.Y > point.Y && offset.X < along.X * offset.Y / along.Y;
        }
        return MathF.Sqrt(nearest) * (isInside ? 1 : -1);
    }
}
