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
/// half a pixel bolder on each side. Measured against antialiased fills, that halved the difference at edges.
/// </remarks>
public sealed class EdgeStrips(List<Vector3> vertices, List<Color32> colours, List<Vector2> outwards, List<int> triangles)
{
    private readonly List<int> inner = [];
    private readonly List<(int Arriving, int Leaving)> outer = [];

    /// <summary>Lays the strip along the run through the given vertices, which has the shape on its left.</summary>
    public void Add(ReadOnlySpan<int> corners, bool isClosed)
    {
        var count = corners.Length;
        var segments = isClosed ? count : count - 1;
        if (segments < 1 || (isClosed && count < 3))
            return;

        // The strip has corners of its own, so that it can be drawn apart from the fill.
        inner.Clear();
        foreach (var corner in corners)
            inner.Add(Corner(corner, default, (byte)((colours[corner].A + 1) / 2)));

        outer.Clear();
        for (var i = 0; i < count; i++)
        {
            var hasBefore = isClosed || i > 0;
            var hasAfter = isClosed || i < count - 1;
            var at = inner[i];
            var before = hasBefore ? Outward(inner[(i + count - 1) % count], at) : default;
            var after = hasAfter ? Outward(at, inner[(i + 1) % count]) : default;
            if (!hasBefore || !hasAfter)
            {
                var only = Corner(at, hasBefore ? before : after);
                outer.Add((only, only));
                continue;
            }

            if (EdgeWays.TryMitre(before, after, out var way))
            {
                var mitre = Corner(at, way);
                outer.Add((mitre, mitre));
                continue;
            }

            var (arriving, leaving) = (Corner(at, before), Corner(at, after));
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

    private int Corner(int of, Vector2 outward, byte alpha = 0)
    {
        vertices.Add(vertices[of]);
        colours.Add(colours[of] with { A = alpha });
        outwards.Add(outward);
        return vertices.Count - 1;
    }
}
