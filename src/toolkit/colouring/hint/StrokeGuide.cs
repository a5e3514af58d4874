namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Walks a zone's paint paths point by point: in the zone's order if it has one, and else the nearest first.</summary>
internal sealed class StrokeGuide(ContourDrawable zone, List<PaintPath> paths)
{
    private readonly Rect drawable_rect = zone.DrawingZoneFullRect;
    private readonly HashSet<PaintPath> used_paths = [];
    private Entry? entry;
    private int point_counter;

    public ContourDrawable Zone => zone;

    public bool IsAtEntry => point_counter == 0;

    /// <summary>The next point in the world; null when every path has been walked.</summary>
    public Vector3? Waypoint => entry is { Path.Points: var points } current
        ? zone.Transform.TransformPoint(drawable_rect.Min + points[WrappedPointID(current, points.Count)] * drawable_rect.Size)
        : null;

    public void Rewind() => used_paths.Clear();

    /// <summary>Passes the waypoint; false when it was the last of its path.</summary>
    public bool Advance() => ++point_counter < entry?.Path.Points.Count;

    /// <summary>Goes on to a path not walked yet, as seen from a point in the world; false when there is none.</summary>
    public bool FindNearestPath(Vector3 from)
    {
        var hand = ((Vector2)zone.Transform.InverseTransformPoint(from) - drawable_rect.Min) / drawable_rect.Size;
        var candidates = zone.PaintPath_HasOrder
            ? zone.PaintPath_Indices().Select(number => (Path: paths[Math.Abs(number) - 1], Sign: Math.Sign(number)))
            : paths.Select(path => (Path: path, Sign: 0));
        entry = candidates
            .Where(candidate => candidate.Path.Points.Count > 0 && !used_paths.Contains(candidate.Path))
            .Take(zone.PaintPath_HasOrder ? 1 : paths.Count)
            .SelectMany(candidate => EntriesOf(candidate.Path, candidate.Sign))
            .MinBy(way => (way.Path.Points[way.Point] - hand).LengthSquared);
        point_counter = 0;
        return entry is not null && used_paths.Add(entry.Path);
    }

    // A loop may be entered anywhere, an open path at the end that its direction asks for, or at either without one.
    private static IEnumerable<Entry> EntriesOf(PaintPath path, int sign)
    {
        if (path.looped)
            return path.Points.Select((_, point) => new Entry(path, point, sign < 0 ? -1 : 1));

        Entry[] ends = [new(path, 0, 1), new(path, path.Points.Count - 1, -1)];
        return ends.Where(end => end.Direction != -sign);
    }

    private int WrappedPointID(Entry current, int count) => (current.Point + current.Direction * point_counter + count) % count;

    private sealed record Entry(PaintPath Path, int Point, int Direction);
}
