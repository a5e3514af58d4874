/*
 * Turns a line given by its corner points into short steps and translates between a progress and a
 * place on it. The constructor resamples first and measures afterwards, so progress is a share of
 * the resampled length. Lookups find the segment around a progress in pathData and interpolate
 * between its two ends.
 */
using System.Runtime.InteropServices;
using Quil.ToolKit.Extensions.Code;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView.Swipe;

/// <summary>A line cut into short even steps. Its places are x and y with, as z, the progress from 0 to 1.</summary>
internal sealed class SwipePath
{
    private readonly List<Vector3> vertices;
    private readonly List<Vector3> pathData;

    public SwipePath(IReadOnlyList<Vector2> points, float resolution)
    {
        vertices = Resample(points, resolution);
        pathData = AddProgressInfo(vertices);
    }

    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The indices of the two points between which a progress lies.</summary>
    public (int Start, int End) GetSegmentIndices(float progress)
    {
        var found = pathData.InsertionSearch(progress, static (key, point) => key.CompareTo(point.Z));
        // Holds the end between 1 and the last index, so there is a point before it; a line of one
        // point gives (0, 0).
        var end = Math.Min(Math.Max(found, 1), pathData.Count - 1);
        return (Math.Max(end - 1, 0), end);
    }

    public Vector3 PlaceAt(float progress)
    {
        var (start, end) = GetSegmentIndices(progress);
        return Between(start, end, Maths.InverseLerp(pathData[start].Z, pathData[end].Z, progress)) with { Z = progress };
    }

    /// <summary>
    /// The place nearest to a target that is reached from a progress without leaping to a far part of the line.
    /// </summary>
    public Vector3 FindNearestPoint(Vector2 target, float progress, float radius)
    {
        var (start, end) = GetSegmentIndices(progress);
        var along = ProjectOnSegment(target, pathData[start], pathData[end]);
        if (along is >= 0 and <= 1)
            return Between(start, end, along);

        // The target projects beyond the segment, so follow the segment's direction that far, then
        // move at most radius towards the target.
        var near = Vector2.MoveTowards(Vector2.LerpUnclamped(pathData[start], pathData[end], along), target, radius);
        // Chooses a segment touching the vertex found. From segment 4 to 5, vertex 5 leads on to 5
        // to 6, while vertex 4 or 3 leads back to 3 to 4.
        var (index, _) = pathData.FindMinimum(start, point => Vector2.Distance(point, near));
        (start, end) = index < start || index == end
            ? (index, Math.Min(index + 1, pathData.Count - 1))
            : (Math.Max(index - 1, 0), index);
        return Between(start, end, ProjectOnSegment(near, pathData[start], pathData[end]));
    }

    private static List<Vector3> Resample(IReadOnlyList<Vector2> points, float resolution)
    {
        List<Vector3> steps = [points[0]];
        for (var i = 1; i < points.Count; i++)
        {
            Vector2 from = steps[^1];
            var distance = Vector2.Distance(from, points[i]);
            // Corners within half a step of the last kept point are dropped, but the final one
            // stays so that the line keeps its end.
            if (distance < resolution / 2 && i < points.Count - 1)
                continue;

            // Rounding up keeps steps no longer than the resolution: a distance of 1.2 at 0.5
            // gives 3 steps of 0.4.
            var count = Math.Max(Maths.CeilToInt(distance / resolution), 1);
            for (var step = 1; step <= count; step++)
                steps.Add(Vector2.Lerp(from, points[i], (float)step / count));
        }
        return steps;
    }

    private static List<Vector3> AddProgressInfo(List<Vector3> points)
    {
        var lengths = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        // Running lengths of 0, 2, 3 and 4 become 0, 0.5, 0.75 and 1, the rising order that the
        // search relies on.
        return [.. points.Select((point, i) => point with { Z = Maths.InverseLerp(0, lengths[^1], lengths[i]) })];
    }

    /// <summary>
    /// Below 0 lies before the segment and above 1 beyond it. Equal ends give 0 instead of a
    /// division by zero.
    /// </summary>
    private static float ProjectOnSegment(Vector2 point, Vector2 from, Vector2 to) =>
        from.Equals(to) ? 0 : Vector2.Dot(point - from, to - from) / (to - from).LengthSquared;

    private Vector3 Between(int start, int end, float along) => Vector3.Lerp(pathData[start], pathData[end], along);
}
