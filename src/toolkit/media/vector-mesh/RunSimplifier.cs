namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// Picks the corners of an outline's run that keep it within a distance of itself, by halving each stretch at the corner
/// farthest from its chord until every dropped corner lies near enough, and says how far each chord cuts into the shape.
/// </summary>
/// <remarks>
/// The art is flattened far finer than a feathered edge needs: a strip laid along every short step of a curve costs the
/// driver a quad for each, while a pixel-wide fade cannot show a tenth of a pixel of bend.
/// </remarks>
internal sealed class RunSimplifier
{
    private readonly List<(int From, int To)> pending = [];
    private bool[] isKept = [];

    /// <summary>
    /// Fills <paramref name="kept"/> with the numbers of the corners to keep, in order, the ends of an open run among them, and
    /// <paramref name="cuts"/> with how far, at most, the outline lies on the shape's side (its left) of each chord from one
    /// kept corner to the next; a closed run has a chord back to its first corner.
    /// </summary>
    public void Simplify(ReadOnlySpan<Vector2> run, bool isClosed, float tolerance, List<int> kept, List<float> cuts)
    {
        var count = run.Length;
        kept.Clear();
        cuts.Clear();
        if (isKept.Length < count)
            isKept = new bool[count];

        Array.Clear(isKept, 0, count);
        pending.Clear();
        if (isClosed)
        {
            // A ring is halved at the corner farthest from its first, so that neither half starts and ends at one point.
            var farthest = 0;
            for (var i = 1; i < count; i++)
                farthest = Vector2.Distance(run[i], run[0]) > Vector2.Distance(run[farthest], run[0]) ? i : farthest;

            isKept[0] = isKept[farthest] = true;
            pending.AddRange([(0, farthest), (farthest, count)]);
        }
        else
        {
            isKept[0] = isKept[count - 1] = true;
            pending.Add((0, count - 1));
        }

        while (pending.Count > 0)
        {
            var (from, to) = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            var (worst, distance) = (-1, tolerance);
            for (var i = from + 1; i < to; i++)
            {
                var away = DistanceToChord(run[i], run[from], run[to % count]);
                (worst, distance) = away > distance ? (i, away) : (worst, distance);
            }

            if (worst < 0)
                continue;

            isKept[worst] = true;
            pending.AddRange([(from, worst), (worst, to)]);
        }

        for (var i = 0; i < count; i++)
        {
            if (isKept[i])
                kept.Add(i);
        }

        var chords = isClosed ? kept.Count : kept.Count - 1;
        for (var k = 0; k < chords; k++)
        {
            var (from, to) = (kept[k], k + 1 < kept.Count ? kept[k + 1] : count);
            var cut = 0f;
            for (var i = from + 1; i < to; i++)
                cut = MathF.Max(cut, Left(run[i], run[from], run[to % count]));

            cuts.Add(cut);
        }
    }

    private static float DistanceToChord(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var along = way.LengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared, 0, 1) : 0;
        return Vector2.Distance(point, from + (way * along));
    }

    /// <summary>How far the point lies on the left of the line through the chord, or a negative number on its right.</summary>
    private static float Left(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        return way.LengthSquared > 0 ? Vector2.Cross(way, point - from) / way.Length : 0;
    }
}
