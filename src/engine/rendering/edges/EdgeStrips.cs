namespace Quil.Engine;

/// <summary>
/// Lays a strip along a run of an outline, after the triangles of the fill: its inner corners lie on the outline's own with
/// half their alpha, its outer ones too, with no alpha and the way out (<see cref="EdgeWays"/>). A target of one sample a
/// pixel pushes those out by a pixel, so that the edge fades over that pixel whatever the scale; elsewhere the strip has no
/// area and draws nothing.
/// </summary>
/// <remarks>
/// A pixel just outside an edge is covered by the shape for less than half, so the strip starts at half: it then adds
/// as little as a quarter of a pixel to the shape's weight, where one starting at full alpha made ink lines and letters
/// half a pixel bolder on each side. Measured against antialiased fills, that halved the difference at edges. Its weight
/// still steps by half a pixel where a pixel's centre crosses the outline, which breaks parts and gaps thinner than a pixel
/// into dashes, so where the art allows the fade is centred on the outline instead (<see cref="AddCentred"/>,
/// <see cref="AddOver"/>).
/// </remarks>
public sealed class EdgeStrips(List<Vector3> vertices, List<Color32> colours, List<Vector2> outwards, List<int> triangles)
{
    /// <summary>How far a centred fade reaches each way from the outline, in pixels.</summary>
    private const float HalfFade = SmoothEdges.Width / 2;

    private readonly List<int> inner = [];
    private readonly List<(int Arriving, int Leaving)> outer = [];

    // The way out at each of the inner corners, a unit from the edges, as the last strip laid found it.
    private readonly List<Vector2> ways = [];

    // The fill's vertices come before any strip's; those at one place, found when a fade first moves corners.
    private readonly int fillVertices = vertices.Count;
    private Dictionary<Vector3, List<int>>? copies;

    /// <summary>Lays the strip along the run through the given vertices, which has the shape on its left.</summary>
    public void Add(ReadOnlySpan<int> corners, bool isClosed)
    {
        if (corners.Length < (isClosed ? 3 : 2))
            return;

        // The strip has corners of its own, so that it can be drawn apart from the fill.
        inner.Clear();
        foreach (var corner in corners)
            inner.Add(Corner(corner, default, (byte)((colours[corner].A + 1) / 2)));

        Lay(isClosed, 1, 0);
    }

    /// <summary>
    /// Lays a strip centred on a closed outline through the given vertices, which has the shape on its left, and moves those
    /// vertices half a pixel in: the shape must lie over nothing of its own art, which would show where they moved from.
    /// </summary>
    public void AddCentred(ReadOnlySpan<int> corners) => AddAcross(corners, -HalfFade, outside: null);

    /// <summary>
    /// Lays a strip centred on a closed outline through the given vertices, which has the shape on its left and the given
    /// colour all along outside, and moves those vertices half a pixel out, over that colour, which the strip fades in from.
    /// </summary>
    public void AddOver(ReadOnlySpan<int> corners, Color32 outside) => AddAcross(corners, HalfFade, outside);

    /// <summary>
    /// Moves a closed outline's vertices so far out (in, where negative), under a strip that fades from them in their own
    /// colour, or, with a colour outside, under one of that colour that fades in to them.
    /// </summary>
    private void AddAcross(ReadOnlySpan<int> corners, float move, Color32? outside)
    {
        if (corners.Length < 3)
            return;

        inner.Clear();
        foreach (var corner in corners)
            inner.Add(outside is { } colour ? Corner(corner, default, 0, colour) : Corner(corner, default, colours[corner].A));

        // The strip's inner corners lie half the fade in from the outline, where the moved ones of the fill lie or which the
        // fade over the colour outside reaches in to.
        Lay(isClosed: true, HalfFade, outside?.A ?? 0);
        for (var i = 0; i < corners.Length; i++)
            (outwards[corners[i]], outwards[inner[i]]) = (ways[i] * move, ways[i] * -HalfFade);

        MoveCopies(corners);
    }

    /// <summary>
    /// Moves every vertex of the fill at the place of a moved corner alike, as the triangles of other parts that meet there
    /// have their own, so that no crack opens between them.
    /// </summary>
    private void MoveCopies(ReadOnlySpan<int> corners)
    {
        if (copies is null)
        {
            copies = [];
            for (var i = 0; i < fillVertices; i++)
            {
                if (!copies.TryGetValue(vertices[i], out var list))
                    copies[vertices[i]] = list = [];

                list.Add(i);
            }
        }

        foreach (var corner in corners)
        {
            if (copies.TryGetValue(vertices[corner], out var list))
            {
                foreach (var copy in list)
                    outwards[copy] = outwards[corner];
            }
        }
    }

    /// <summary>
    /// Lays the outer corners, <paramref name="reach"/> pixels out with the given alpha, and the strip's triangles along the
    /// run of <see cref="inner"/> corners.
    /// </summary>
    private void Lay(bool isClosed, float reach, byte outerAlpha)
    {
        var count = inner.Count;
        var segments = isClosed ? count : count - 1;
        outer.Clear();
        ways.Clear();
        for (var i = 0; i < count; i++)
        {
            var hasBefore = isClosed || i > 0;
            var hasAfter = isClosed || i < count - 1;
            var at = inner[i];
            var before = hasBefore ? Outward(inner[(i + count - 1) % count], at) : default;
            var after = hasAfter ? Outward(at, inner[(i + 1) % count]) : default;
            if (!hasBefore || !hasAfter)
            {
                var end = hasBefore ? before : after;
                var only = Corner(at, end * reach, outerAlpha);
                ways.Add(end);
                outer.Add((only, only));
                continue;
            }

            var way = EdgeWays.WayOut(before, after, out var isMitre);
            ways.Add(way);
            if (isMitre)
            {
                var mitre = Corner(at, way * reach, outerAlpha);
                outer.Add((mitre, mitre));
                continue;
            }

            var (arriving, leaving) = (Corner(at, before * reach, outerAlpha), Corner(at, after * reach, outerAlpha));
            outer.Add((arriving, leaving));

            // Where the outline turns towards its inside, a bevel fills the gap between the two strips.
            if (Vector2.Cross(before, after) > 0)
                triangles.AddRange([at, leaving, arriving]);
        }

        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % count;
            var (from, to) = (inner[s], inner[next]);
            var (fromOut, toOut) = (outer[s].Leaving, outer[next].Arriving);
            triangles.AddRange([from, to, toOut, from, toOut, fromOut]);
        }
    }

    private Vector2 Outward(int from, int to) => EdgeWays.RightOf((Vector2)vertices[from], (Vector2)vertices[to]);

    /// <summary>A copy of a vertex with the given way out and alpha, in its own colour or the one given.</summary>
    private int Corner(int of, Vector2 outward, byte alpha, Color32? colour = null)
    {
        vertices.Add(vertices[of]);
        colours.Add((colour ?? colours[of]) with { A = alpha });
        outwards.Add(outward);
        return vertices.Count - 1;
    }
}
