namespace Quil.ToolKit.Core.Common.Types.Graphs;

// The sequences are lazy, and refuse to go on once the graph has changed since they were asked for.
public partial class Graph<TVertex, TEdge>
{
    private const int Unreached = -1;

    public IEnumerable<TEdge> EnumerateIncidentEdges(TVertex vertex) =>
        Guarded(NeighboursOf(vertex).Values.SelectMany(link => link.UniqueEdges));

    public IEnumerable<TEdge> EnumerateEdgesFrom(TVertex vertex) => Guarded(Leaving(NeighboursOf(vertex)));

    public IEnumerable<TEdge> EnumerateEdgesTo(TVertex vertex) => Guarded(Entering(NeighboursOf(vertex)));

    public IEnumerable<TVertex> EnumerateAdjacentVertices(TVertex vertex) => Guarded(NeighboursOf(vertex).Keys);

    /// <summary>
    /// Follows vertices that have just one way on, giving each with the edge that led to it. The last one is a dead end,
    /// a branch, or a vertex that was passed before.
    /// </summary>
    public IEnumerable<(TEdge? Edge, TVertex Vertex)> Walk(TVertex startVertex, TVertex nextVertex, bool includeFirst = false) =>
        Guarded(Chain(startVertex, nextVertex, includeFirst), version,
            endsAt: step => step.Edge != null && step.Vertex == startVertex);

    /// <inheritdoc cref="Propagate(IEnumerable{TVertex}, Func{TEdge, TVertex, bool}, bool, bool)"/>
    public void Propagate(TVertex seed, Func<TEdge?, TVertex, bool> callback, bool from = true, bool to = false) =>
        Propagate([seed], callback, from, to);

    /// <summary>
    /// Spreads in waves over the vertices that the callback accepts, along the edges, against them, or both.
    /// A vertex's tag becomes the number of its wave, an edge's that of the vertex it was crossed from, and all others -1.
    /// </summary>
    public void Propagate(IEnumerable<TVertex> seeds, Func<TEdge?, TVertex, bool> callback, bool from = true, bool to = false)
    {
        var stamp = version;
        var (wave, nextWave) = (seeds.Where(vertices.ContainsKey).ToHashSet(), new HashSet<TVertex>());
        SetTags(Unreached, Unreached);
        if (!from && !to)
            return;

        foreach (var seed in wave)
            Offer(null, seed, 0);

        while (nextWave.Count > 0)
        {
            (wave, nextWave) = (nextWave, wave);
            nextWave.Clear();
            foreach (var vertex in wave)
            {
                foreach (var (neighbour, link) in vertices[vertex])
                {
                    PropagateStep(from ? link.EdgeFrom : null, vertex, neighbour);
                    PropagateStep(to ? link.EdgeTo : null, vertex, neighbour);
                }
            }
        }

        void PropagateStep(TEdge? edge, TVertex near, TVertex far)
        {
            if (edge is not { Tag: < 0 })
                return;

            edge.Tag = near.Tag;
            Offer(edge, far, far.Tag < 0 ? near.Tag + 1 : far.Tag);
        }

        void Offer(TEdge? edge, TVertex vertex, int tag)
        {
            (var before, vertex.Tag) = (vertex.Tag, tag);
            if (callback(edge, vertex))
                nextWave.Add(vertex);
            else
                vertex.Tag = before;
            CheckUnchanged(stamp);
        }
    }

    public void SetTags(int vertexTag, int edgeTag)
    {
        SetVertexTags(vertexTag);
        SetEdgeTags(edgeTag);
    }

    public void SetVertexTags(int vertexTag)
    {
        foreach (var vertex in Vertices)
            vertex.Tag = vertexTag;
    }

    public void SetEdgeTags(int edgeTag)
    {
        foreach (var edge in Edges)
            edge.Tag = edgeTag;
    }

    private IEnumerable<(TEdge? Edge, TVertex Vertex)> Chain(TVertex start, TVertex next, bool includeFirst)
    {
        Require(start, "Start");
        Require(next, "Next");
        if (includeFirst)
            yield return (null, start);

        HashSet<TVertex> passed = [start];
        var current = start;
        for (var edge = GetEdge(start, next); edge != null; edge = GetOppositeEdge(current, edge))
        {
            current = edge.GetOpposite(current)!;
            yield return (edge, current);
            if (!passed.Add(current))
                yield break;
        }
    }

    private TEdge? GetOppositeEdge(TVertex vertex, TEdge arrival) =>
        Leaving(vertices[vertex]).Where(edge => edge[vertex] != arrival[vertex]).Take(2).ToArray() is [var only] ? only : null;

    private IEnumerable<T> Guarded<T>(IEnumerable<T> source) => Guarded(source, version, endsAt: null);

    private IEnumerable<T> Guarded<T>(IEnumerable<T> source, int stamp, Func<T, bool>? endsAt)
    {
        CheckUnchanged(stamp);
        foreach (var element in source)
        {
            yield return element;
            if (endsAt?.Invoke(element) == true)
                yield break;
            CheckUnchanged(stamp);
        }
    }

    private void CheckUnchanged(int stamp)
    {
        if (stamp != version)
            throw new InvalidOperationException("Graph was modified; enumeration operation may not execute.");
    }
}
