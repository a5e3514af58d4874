using System.Runtime.InteropServices;

namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// Lays a strip along a run of an outline: its inner corners lie on some of the outline's own with half their alpha, its outer
/// ones too, with no alpha and the way out. The vertex stage pushes those out by one pixel where the screen has one sample a
/// pixel, so that the edge fades over that pixel whatever the scale; elsewhere the strip has no area and draws nothing.
/// </summary>
/// <remarks>
/// A pixel just outside an edge is covered by the shape for less than half, so the strip starts at half: it then adds
/// as little as a quarter of a pixel to the shape's weight, where one starting at full alpha made ink lines and letters
/// half a pixel bolder on each side. Measured against antialiased fills, that halved the difference at edges.
/// </remarks>
internal sealed class Feathering(List<Vector3> vertices, List<Color32> colours, List<Vector2> outwards, List<int> triangles)
{
    /// <summary>How far, in pixels, a corner may be pushed before it is bevelled, so that no spike shows at a sharp point.</summary>
    public const float LongestMitre = 1.5f;

    /// <summary>
    /// How far a strip's chords may stray from the outline, as a share of the mesh's size: three times as far as the art was
    /// flattened, since the builder flattens a drawing to a 1500th of its size, at most 0.2 units. Four times left curves
    /// visibly harder, since the fade beyond a chord that strays is narrower by as much.
    /// </summary>
    private const float StrayPerSize = 3 / 1500f;

    /// <summary>The most a chord may stray, in world units: under three tenths of a pixel where 720 show 1536.</summary>
    private const float LongestStray = 0.6f;

    private readonly float stray = StrayFor(vertices);
    private readonly RunSimplifier simplifier = new();
    private readonly List<Vector2> points = [];
    private readonly List<int> kept = [];
    private readonly List<float> cuts = [];
    private readonly List<int> inner = [];
    private readonly List<(Vector2 Before, Vector2 After)> normals = [];
    private readonly List<(int Arriving, int Leaving)> outer = [];

    /// <summary>Feathers the run through the given vertices, which has the shape on its left.</summary>
    public void Add(ReadOnlySpan<int> corners, bool isClosed)
    {
        if (corners.Length < (isClosed ? 3 : 2))
            return;

        // The strip follows fewer corners than the fill. Where a chord cuts into the shape, its corners go in by as much, so
        // that no background shows between the fill and its strip; over its own opaque fill, the strip changes nothing. A
        // translucent fill would darken under it, so there the strip keeps to the outline.
        points.Clear();
        var isOpaque = true;
        foreach (var corner in corners)
        {
            points.Add(vertices[corner]);
            isOpaque &= colours[corner].A == byte.MaxValue;
        }

        simplifier.Simplify(CollectionsMarshal.AsSpan(points), isClosed, isOpaque ? stray : -1, kept, cuts);
        if (isClosed && kept.Count < 3)
            simplifier.Simplify(CollectionsMarshal.AsSpan(points), isClosed, -1, kept, cuts);

        var count = kept.Count;
        var segments = isClosed ? count : count - 1;

        // The strip has corners of its own, so that it can be drawn apart from the interior.
        inner.Clear();
        foreach (var k in kept)
            inner.Add(Corner(corners[k], default, (byte)((colours[corners[k]].A + 1) / 2)));

        normals.Clear();
        for (var i = 0; i < count; i++)
        {
            var hasBefore = isClosed || i > 0;
            var hasAfter = isClosed || i < count - 1;
            normals.Add((hasBefore ? Outward(inner[(i + count - 1) % count], inner[i]) : default,
                hasAfter ? Outward(inner[i], inner[(i + 1) % count]) : default));
        }

        outer.Clear();
        for (var i = 0; i < count; i++)
        {
            var (at, (before, after)) = (inner[i], normals[i]);
            vertices[at] -= (Vector3)(Mitre(before, after) * CutBeside(i, isClosed));
            if (before == default || after == default)
            {
                var only = Corner(at, before + after);
                outer.Add((only, only));
                continue;
            }

            var bend = Vector2.Dot(before, after);
            if (1 + bend >= 2 / (LongestMitre * LongestMitre))
            {
                var both = Corner(at, (before + after) / (1 + bend));
                outer.Add((both, both));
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

    /// <summary>How far the strips of a mesh whose fill has these vertices may stray from its outline.</summary>
    private static float StrayFor(List<Vector3> vertices)
    {
        if (vertices.Count == 0)
            return 0;

        var (low, high) = ((Vector2)vertices[0], (Vector2)vertices[0]);
        foreach (var vertex in vertices)
            (low, high) = (Vector2.Min(low, vertex), Vector2.Max(high, vertex));

        var size = high - low;
        return MathF.Min(LongestStray, MathF.Max(size.X, size.Y) * StrayPerSize);
    }

    /// <summary>How far the chords on either side of a kept corner cut into the shape, at most.</summary>
    private float CutBeside(int corner, bool isClosed)
    {
        var segments = isClosed ? kept.Count : kept.Count - 1;
        var before = isClosed || corner > 0 ? cuts[(corner + segments - 1) % segments] : 0;
        return MathF.Max(before, corner < segments ? cuts[corner] : 0);
    }

    /// <summary>
    /// The way that moves a corner by one unit away from both its sides, or from its one side at the end of a run; no longer
    /// than the longest mitre, so that a sharp point is not moved far.
    /// </summary>
    private static Vector2 Mitre(Vector2 before, Vector2 after)
    {
        if (before == default || after == default)
            return before + after;

        var bend = Vector2.Dot(before, after);
        return 1 + bend >= 2 / (LongestMitre * LongestMitre)
            ? (before + after) / (1 + bend)
            : (before + after).Normalized * LongestMitre;
    }

    /// <summary>The unit normal on the right of the way from one vertex to another, which is outside the shape.</summary>
    private Vector2 Outward(int from, int to)
    {
        var way = (Vector2)vertices[to] - (Vector2)vertices[from];
        var length = way.Length;
        return length > 0 ? new Vector2(way.Y, -way.X) / length : default;
    }

    private int Corner(int of, Vector2 outward, byte alpha = 0)
    {
        vertices.Add(vertices[of]);
        colours.Add(colours[of] with { A = alpha });
        outwards.Add(outward);
        return vertices.Count - 1;
    }
}
