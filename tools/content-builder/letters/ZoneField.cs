using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>The texture whose channels tell a colouring zone where its filling, paint, outline and dots lie.</summary>
internal static class ZoneField
{
    /// <summary>How much a channel changes from one texel to the next across a border.</summary>
    public const int LevelsPerTexel = 12;

    private const float DotRadius = 13;
    private const float DotSpacing = 75;

    /// <summary>The RGBA bytes of a letter over a grid, bottom row first.</summary>
    public static byte[] Texels(LetterBody body, ZoneGrid grid)
    {
        const float halfInk = LetterBody.InkWidth / 2;
        var reach = 128f / LevelsPerTexel * grid.Cell + LetterBody.InkWidth;
        return [.. Depths(body.Area, grid, reach).Zip(Depths(GuideDots(body), grid, reach)).SelectMany(Texel)];

        byte[] Texel((float Body, float Dots) depth)
        {
            // Filling and paint end in the middle of the outline, which hides their edges.
            var painted = depth.Body + halfInk;
            return [Level(painted), Level(painted), Level(halfInk - MathF.Abs(painted)), Level(depth.Dots)];
        }

        byte Level(float depth) => (byte)Math.Clamp(MathF.Round(127.5f + LevelsPerTexel * depth / grid.Cell), 0, 255);
    }

    /// <summary>A dotted line along each stroke, which gives way to the dots of the strokes before it.</summary>
    private static Geometry GuideDots(LetterBody body)
    {
        List<Vector2> dots = [];
        foreach (var dot in body.Drawing.Strokes.SelectMany(stroke => stroke.Walk(DotSpacing)))
        {
            if (dots.TrueForAll(other => Vector2.Distance(dot, other) > DotSpacing * 0.6f))
                dots.Add(dot);
        }

        return Areas.Union(dots.Select(dot => Areas.Circle(dot.X, dot.Y, DotRadius)));
    }

    /// <summary>How deep each cell lies inside an area, negative outside, and no further than <paramref name="reach"/>.</summary>
    private static float[] Depths(Geometry area, ZoneGrid grid, float reach)
    {
        var distances = new float[grid.Count];
        Array.Fill(distances, reach);
        var crossesEdge = new bool[grid.Count];
        foreach (var (from, to) in Edges(area))
        {
            var (low, high) = (grid.CellAt(Vector2.Min(from, to) - new Vector2(reach, reach)),
                grid.CellAt(Vector2.Max(from, to) + new Vector2(reach, reach)));
            for (var y = low.Y; y <= high.Y; y++)
            {
                for (var x = low.X; x <= high.X; x++)
                {
                    ref var distance = ref distances[grid.Index(x, y)];
                    distance = MathF.Min(distance, DistanceToEdge(grid.Middle(x, y), from, to));
                }

                var height = grid.Middle(0, y).Y;
                if (from.Y <= height != to.Y <= height)
                {
                    var crossing = Vector2.Lerp(from, to, (height - from.Y) / (to.Y - from.Y)).X;
                    crossesEdge[grid.Index(grid.CellAt(new(crossing + grid.Cell / 2, height)).X, y)] ^= true;
                }
            }
        }

        var inside = false;
        for (var i = 0; i < distances.Length; i++)
        {
            inside ^= crossesEdge[i];
            distances[i] *= inside ? 1 : -1;
        }

        return distances;
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(Geometry area) => Areas.Polygons(area)
        .SelectMany(polygon => polygon.Holes.Prepend(polygon.Shell))
        .Select(ring => Array.ConvertAll(ring.Coordinates, corner => new Vector2((float)corner.X, (float)corner.Y)))
        .SelectMany(corners => corners.Zip(corners.Skip(1)))
        .Where(edge => edge.First != edge.Second);

    private static float DistanceToEdge(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point, Vector2.Lerp(from, to, Vector2.Dot(point - from, to - from) / (to - from).LengthSquared));
}
