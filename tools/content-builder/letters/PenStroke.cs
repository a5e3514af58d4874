using NetTopologySuite.Geometries;
using NetTopologySuite.LinearReferencing;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>One movement of the pencil: its centre line, and half its width. A dot has a single point.</summary>
public sealed record PenStroke(Vector2[] Points, float Radius)
{
    public bool IsLoop => Points.Length > 2 && Points[0] == Points[^1];

    public Geometry Area => Areas.Grow(Line, Radius);

    private Geometry Line => Points is [var dot]
        ? Areas.Factory.CreatePoint(new Coordinate(dot.X, dot.Y))
        : Areas.Factory.CreateLineString([.. Points.Select(point => new Coordinate(point.X, point.Y))]);

    /// <summary>Evenly spread points, at most a given distance apart; a loop does not repeat its first.</summary>
    public IEnumerable<Vector2> Walk(float spacing)
    {
        if (Points.Length == 1)
            return Points;

        var line = new LengthIndexedLine(Line);
        var steps = (int)Math.Ceiling(line.EndIndex / spacing);
        return Enumerable.Range(0, IsLoop ? steps : steps + 1)
            .Select(step => line.ExtractPoint(line.EndIndex * step / steps))
            .Select(point => new Vector2((float)point.X, (float)point.Y));
    }
}
