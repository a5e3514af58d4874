namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>Turns triangles into walks over edge-neighbours, in which each costs one vertex and two bits, and back.</summary>
public static class TriSpanner
{
    /// <summary>What <see cref="BuildAdjacency"/> gives a corner that faces the boundary.</summary>
    public const int Boundary = -1;

    // A triangle (P, Q, N) is entered by its edge P-Q; its code says across which of the other two the walk goes on.
    private const int AcrossNQ = 1;
    private const int AcrossPN = 2;

    /// <summary>Rebuilds <paramref name="count"/> triangles from the vertex queue and the codes of their walks.</summary>
    public static ushort[] Reconstruct(ReadOnlySpan<ushort> queue, ReadOnlySpan<int> codes, int count)
    {
        var output = new ushort[count * 3];
        var branches = new Queue<int>();
        var next = 0;
        var walking = false;
        ushort p = 0, q = 0;
        for (var triangle = 0; triangle < count; triangle++)
        {
            if (triangle >= codes.Length || next + (walking ? 1 : 3) > queue.Length)
            {
                throw new InvalidDataException("A triangle block runs out of vertices or codes.");
            }

            if (!walking)
            {
                (p, q, walking) = (queue[next++], queue[next++], true);
            }

            var n = queue[next++];
            var at = triangle * 3;
            (output[at], output[at + 1], output[at + 2]) = (p, q, n);
            switch (codes[triangle])
            {
                case AcrossPN | AcrossNQ:
                    branches.Enqueue(at);
                    q = n;
                    break;
                case AcrossPN:
                    q = n;
                    break;
                case AcrossNQ:
                    p = n;
                    break;
                default:
                    walking = branches.TryDequeue(out var branch);
                    (p, q) = (output[branch + 2], output[branch + 1]);
                    break;
            }
        }

        return output;
    }

    /// <summary>Calls <paramref name="onWalk"/> with the vertices and the codes of each walk.</summary>
    public static void Deconstruct(int[] triangles, Action<List<int>, List<int>> onWalk)
    {
        var adjacency = BuildAdjacency(triangles);
        var done = new bool[triangles.Length / 3];
        for (var start = FindStartEdge(adjacency, done); start >= 0; start = FindStartEdge(adjacency, done))
        {
            var (vertices, codes) = Walk(start, triangles, adjacency, done);
            onWalk(vertices, codes);
        }
    }

    /// <summary>For each corner, the corner of the neighbouring triangle that faces the same edge.</summary>
    public static int[] BuildAdjacency(int[] triangles)
    {
        var adjacency = new int[triangles.Length];
        Array.Fill(adjacency, Boundary);
        var facing = new Dictionary<(int From, int To), int>(triangles.Length);
        for (var corner = 0; corner < triangles.Length; corner++)
        {
            var (from, to) = (triangles[Next(corner)], triangles[Previous(corner)]);
            if (!facing.TryAdd((from, to), corner))
            {
                throw new InvalidOperationException("Mesh is non-manifold!");
            }

            if (from != to && facing.TryGetValue((to, from), out var partner))
            {
                (adjacency[corner], adjacency[partner]) = (partner, corner);
            }
        }

        return adjacency;
    }

    /// <summary>The corner at which the next walk starts, on the boundary if possible; -1 when every triangle is done.</summary>
    public static int FindStartEdge(int[] adjacency, bool[] done)
    {
        for (var corner = 0; corner < adjacency.Length; corner++)
        {
            if (!done[corner / 3] && adjacency[corner] == Boundary)
            {
                return corner;
            }
        }

        return Array.LastIndexOf(done, false) is >= 0 and var last ? last * 3 : -1;
    }

    private static (List<int> Vertices, List<int> Codes) Walk(int corner, int[] triangles, int[] adjacency, bool[] done)
    {
        List<int> vertices = [triangles[Next(corner)], triangles[Previous(corner)]];
        List<int> codes = [];
        var branches = new Queue<(int Code, int Corner)>();
        while (corner != Boundary)
        {
            vertices.Add(triangles[corner]);
            done[corner / 3] = true;
            var (first, second) = (Unvisited(adjacency[Previous(corner)]), Unvisited(adjacency[Next(corner)]));
            if (first != Boundary && second != Boundary)
            {
                branches.Enqueue((codes.Count, second));
            }

            codes.Add((first != Boundary ? AcrossPN : 0) | (second != Boundary ? AcrossNQ : 0));
            corner = first != Boundary ? first : second;
            while (corner == Boundary && branches.TryDequeue(out var branch))
            {
                corner = Unvisited(branch.Corner);
                if (corner == Boundary)
                {
                    // The walk has come round to this branch from another side.
                    codes[branch.Code] &= ~AcrossNQ;
                }
            }
        }

        return (vertices, codes);

        int Unvisited(int partner) => partner != Boundary && !done[partner / 3] ? partner : Boundary;
    }

    private static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    private static int Previous(int corner) => corner % 3 == 0 ? corner + 2 : corner - 1;
}
