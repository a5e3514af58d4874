using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>Makes the metadata of a letter's zone: what counts as coloured, and how the hint hand writes the letter.</summary>
internal static class ZoneGuide
{
    /// <summary>Close enough, even at a letter's largest size, for the hand to glide rather than fade between points.</summary>
    private const float PathSpacing = 12;

    /// <summary>
    /// How many cells from a stroke's middle paint still counts. The brush is wide: with a longer reach, a finger that stays
    /// outside the letter would finish it.
    /// </summary>
    private const float CountedReach = 1.5f;

    public static ContourMetadata For(LetterBody body)
    {
        var grid = ZoneGrid.ForMap(body);
        var strokes = body.Drawing.Strokes;

        // Completeness is the share of the strokes' length that has paint on it: small hands need not fill every corner.
        var references = strokes
            .SelectMany(stroke => Counted(stroke, grid.Cell), (_, point) => grid.CellAt(point))
            .Distinct()
            .ToList();

        return new ContourMetadata
        {
            TotalCount = references.Count,
            TotalWeight = references.Count,
            AverageRadius = strokes.Max(stroke => stroke.Radius) / MathF.Min(grid.Area.Width, grid.Area.Height),
            RefMap = NearestReferences(grid, references),
            Points = references.ConvertAll(reference => new ContourPoint(reference.X, reference.Y, 1)),
            PaintPaths = [.. strokes.Select(stroke => new PaintPath([.. stroke.Walk(PathSpacing).Select(Share)], stroke.IsLoop))],
        };

        Vector2 Share(Vector2 point) => (point - grid.Area.Min) / grid.Area.Size;
    }

    /// <summary>A dot has no length, so it counts as a small patch: no letter is finished without its dots.</summary>
    private static IEnumerable<Vector2> Counted(PenStroke stroke, float cell) => stroke.Points is [var dot]
        ? Enumerable.Range(0, 9).Select(i => dot + new Vector2(i % 3 - 1, i / 3 - 1) * cell)
        : stroke.Walk(cell / 2);

    private static ContourRefMap NearestReferences(ZoneGrid grid, List<Vector2Int> references)
    {
        var map = new ContourRefMap();
        map.Initialize(grid.Width, grid.Height);
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var cell = references.MinBy(Distance);

                // The mask is no cell's index, so paint far from every stroke counts for nothing.
                map[x, y] = Distance(cell) <= CountedReach ? grid.Index(cell.X, cell.Y) : ContourRefMap.BIT_ID_MASK;

                float Distance(Vector2Int other) => new Vector2(other.X - x, other.Y - y).Length;
            }
        }

        return map;
    }
}
