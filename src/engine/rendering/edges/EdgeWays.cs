using System.Runtime.CompilerServices;

namespace Quil.Engine;

/// <summary>
/// The ways out of a shape at the corners of its edge (<see cref="Vertex.Outward"/>): which way a corner moves out, and how
/// far in pixels, where a target of one sample a pixel smooths edges by a fade of their own (<see cref="SmoothEdges"/>).
/// </summary>
public static class EdgeWays
{
    /// <summary>How far a corner may be pushed, in pushes of its edges, before it is bevelled, so that no spike shows at a sharp point.</summary>
    public const float LongestMitre = 1.5f;

    /// <summary>The unit normal on the right of the way from one point to another, which is outside a shape on its left.</summary>
    public static Vector2 RightOf(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var length = way.Length;
        return length > 0 ? new Vector2(way.Y, -way.X) / length : default;
    }

    /// <summary>
    /// The ways out of a closed outline's corners, each <paramref name="reach"/> pixels from its edges, whichever way round it
    /// goes; a corner too sharp for a mitre is pushed <see cref="LongestMitre"/> times as far along its bisector.
    /// </summary>
    public static void AroundOutline(ReadOnlySpan<Vector2> corners, Span<Vector2> ways, float reach)
    {
        var count = corners.Length;
        if (count == 0)
            return;

        var area = 0f;
        for (var i = 0; i < count; i++)
            area += Vector2.Cross(corners[i], corners[(i + 1) % count]);

        // The normals on the right point out of an outline that goes anticlockwise; each edge's serves the corners at both ends.
        var side = area < 0 ? -reach : reach;
        var before = RightOf(corners[^1], corners[0]);
        for (var i = 0; i < count; i++)
        {
            var after = RightOf(corners[i], corners[(i + 1) % count]);
            ways[i] = WayOut(before, after, out _) * side;
            before = after;
        }
    }

    /// <summary>
    /// The way out at a corner between edges with the given unit normals, which moves each edge one unit out; where that
    /// reaches further than <see cref="LongestMitre"/>, not a mitre but so far along the bisector.
    /// </summary>
    public static Vector2 WayOut(Vector2 before, Vector2 after, out bool isMitre)
    {
        var bend = Vector2.Dot(before, after);
        isMitre = 1 + bend >= 2 / (LongestMitre * LongestMitre);
        return isMitre ? (before + after) / (1 + bend) : (before + after).Normalized * LongestMitre;
    }

    /// <summary>
    /// For a placement that keeps angles (a turn with one scale, mirrored or not, which is the usual case), the factor by which
    /// <see cref="Turn"/> brings every way back to its length, so that none needs a root of its own; 0 for any other.
    /// </summary>
    internal static float EvenTurn(in Matrix4x4 m, float side)
    {
        // Products of rotations and scales round in their last bits, so near enough counts: the lengths stay within a
        // hundred-thousandth of a pixel of their own.
        const float Near = 1e-5f;
        var (a, b, c, d) = (m.M00, m.M10, m.M01, m.M11);
        var size = Math.Abs(a) + Math.Abs(b);
        var area = Math.Abs((a * d) - (c * b));
        var keepsAngles = Math.Abs(d - (side * a)) <= Near * size && Math.Abs(c + (side * b)) <= Near * size;
        return keepsAngles && area > 0 && float.IsFinite(area) ? side / MathF.Sqrt(area) : 0;
    }

    /// <summary>
    /// A way out once placed: turned as the placement turns normals, its length kept, since it counts pixels. An even turn
    /// from <see cref="EvenTurn"/> keeps it by one factor for all.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector2 Turn(Vector2 way, in Matrix4x4 m, float side, float even = 0)
    {
        if (way.X == 0 && way.Y == 0)
            return way;

        var turned = new Vector2((m.M11 * way.X) - (m.M10 * way.Y), (m.M00 * way.Y) - (m.M01 * way.X));
        if (even != 0)
            return turned * even;

        // One root for the two lengths.
        var length = turned.LengthSquared;
        return length > 0 ? turned * (side * MathF.Sqrt(way.LengthSquared / length)) : default;
    }
}
