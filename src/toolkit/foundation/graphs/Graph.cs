namespace Quil.ToolKit.Core.Common.Types.Graphs;

/// <summary>A graph of plain edges.</summary>
public class Graph<TVertex> : Graph<TVertex, GraphEdge<TVertex>> where TVertex : GraphVertex;

/// <summary>
/// Between two vertices there is nothing, an undirected edge, or a directed edge in one or both directions.
/// An operation that returns a flag says whether it changed the graph.
/// </summary>
public partial class Graph<TVertex, TEdge> where TVertex : GraphVertex where TEdge : GraphEdge<TVertex>
{
    private readonly Dictionary<TVertex, Dictionary<TVertex, Link>> vertices = [];
    private Factory factory;
    private int version;

    public int VertexCount => vertices.Count;

    public int EdgeCount { get; private set; }

    /// <summary>A live view. Setting it empties the graph first.</summary>
    public IEnumerable<TVertex> Vertices
    {
        get => vertices.Keys;
        set
        {
            // The new ones may be a view of the old ones.
            var replacement = value.ToList();
            ClearVertices();
            AddVertices(replacement);
        }
    }

    /// <summary>Every edge once. Setting it skips the edges whose vertices are not in the graph.</summary>
    public IEnumerable<TEdge> Edges
    {
        get => Guarded(vertices.SelectMany(entry => Leaving(entry.Value).Where(edge => edge.Vertex1 == entry.Key)));
        set
        {
            var replacement = value.ToList();
            ClearEdges();
            AddEdges(replacement);
        }
    }

    public bool ContainsVertex(TVertex? vertex) => vertex != null && vertices.ContainsKey(vertex);

    /// <summary>Looks for this very object, not for an equal one.</summary>
    public bool ContainsEdge(TEdge? edge) => edge != null && GetEdge(edge.Vertex1, edge.Vertex2) == edge;

    public bool ContainsEdge(TVertex vertex1, TVertex vertex2) => GetEdge(vertex1, vertex2) != null;

    /// <summary>The edge that leads from the first vertex to the second.</summary>
    public TEdge? GetEdge(TVertex vertex1, TVertex vertex2) => LinkOf(vertex1, vertex2).EdgeFrom;

    /// <summary>Vertices stay neighbours when a directed edge between them is removed.</summary>
    public int CountAdjacentVertices(TVertex vertex) => NeighboursOf(vertex).Count;

    public int CountIncidentEdges(TVertex vertex) => NeighboursOf(vertex).Values.Sum(link => link.Count);

    /// <summary>An undirected edge counts both ways.</summary>
    public (int From, int To) CountEdges(TVertex vertex) =>
        (Leaving(NeighboursOf(vertex)).Count(), Entering(NeighboursOf(vertex)).Count());

    public bool AddVertex(TVertex vertex) => Changed(vertices.TryAdd(vertex, []));

    public TVertex AddVertex()
    {
        var vertex = Factory.NewVertex();
        AddVertex(vertex);
        return vertex;
    }

    public bool AddVertices(IEnumerable<TVertex> added) => ForEach(added, AddVertex);

    public bool RemoveVertex(TVertex vertex)
    {
        Detach(vertex);
        return Changed(vertices.Remove(vertex));
    }

    public bool RemoveVertices(IEnumerable<TVertex> removed) => ForEach(removed, RemoveVertex);

    public bool RemoveIncidentEdges(TVertex vertex) => Changed(Detach(vertex));

    /// <summary>Replaces whatever joins the two vertices, except that a directed edge leaves its reverse in place.</summary>
    public bool AddEdge(TEdge edge, bool addVertices = false)
    {
        var (from, to) = (edge.Vertex1, edge.Vertex2);
        if (ContainsEdge(edge) || !(addVertices || (ContainsVertex(from) && ContainsVertex(to))))
            return false;

        vertices.TryAdd(from, []);
        vertices.TryAdd(to, []);
        var reverse = GetEdge(to, from) is { IsDirected: true } directed ? directed : null;
        Join(from, to, new Link(edge, edge.IsDirected ? reverse : edge));
        return Changed(true);
    }

    /// <summary>The edge that already leads that way, or else a new one, added with its vertices.</summary>
    public TEdge AddEdge(TVertex vertex1, TVertex vertex2, bool directed = true)
    {
        var edge = GetEdge(vertex1, vertex2) ?? factory.NewEdge(vertex1, vertex2, directed);
        AddEdge(edge, addVertices: true);
        return edge;
    }

    public bool AddEdges(IEnumerable<TEdge> added) => ForEach(added, edge => AddEdge(edge));

    public bool RemoveEdge(TEdge edge) => GetEdge(edge.Vertex1, edge.Vertex2) == edge && RemoveEdge(edge.Vertex1, edge.Vertex2);

    /// <summary>Removes the edge that leads from the first vertex to the second and, unless directed, its reverse too.</summary>
    public bool RemoveEdge(TVertex vertex1, TVertex vertex2, bool directed = true)
    {
        var link = LinkOf(vertex1, vertex2);
        if (link.EdgeFrom == null)
            return false;

        if (directed && link.EdgeFrom.IsDirected)
            Join(vertex1, vertex2, new Link(null, link.EdgeTo));
        else
            Separate(vertex1, vertex2);
        return Changed(true);
    }

    public bool RemoveEdges(IEnumerable<TEdge> removed) => ForEach(removed, RemoveEdge);

    public void ClearVertices()
    {
        if (!Changed(vertices.Count > 0))
            return;

        vertices.Clear();
        EdgeCount = 0;
    }

    public void ClearEdges()
    {
        if (!Changed(EdgeCount > 0))
            return;

        foreach (var neighbours in vertices.Values)
            neighbours.Clear();
        EdgeCount = 0;
    }

    /// <summary>Moves one vertex's edges onto another, whose own edges win, and removes it.</summary>
    public void Merge(TVertex sourceVertex, TVertex targetVertex)
    {
        Require(sourceVertex, "Source");
        Require(targetVertex, "Target");
        if (sourceVertex == targetVertex)
            return;

        foreach (var (neighbour, link) in vertices[sourceVertex].Where(entry => entry.Key != targetVertex))
            MergeEdge(link, targetVertex, neighbour);
        RemoveVertex(sourceVertex);
    }

    /// <summary>Puts a new vertex, with the data of the first end, in the middle of an edge and of its reverse.</summary>
    public TVertex Split(TEdge edge)
    {
        var reverse = GetEdge(edge.Vertex2, edge.Vertex1);
        if (!RemoveEdge(edge))
            throw new ArgumentException("Edge is not in the graph");

        var middle = AddVertex();
        middle.CopyData(edge.Vertex1);
        Reroute(edge, middle);
        if (reverse != null && reverse != edge)
        {
            RemoveEdge(reverse);
            Reroute(reverse, middle);
        }

        return middle;
    }

    public override string ToString() => $"Graph(Vertices: {VertexCount}, Edges: {EdgeCount})";

    private static bool ForEach<T>(IEnumerable<T> elements, Func<T, bool> change) =>
        elements.Aggregate(false, (changed, element) => change(element) | changed);

    private bool Changed(bool changed)
    {
        version += changed ? 1 : 0;
        return changed;
    }

    private void Require(TVertex vertex, string role)
    {
        if (!vertices.ContainsKey(vertex))
            throw new ArgumentException($"{role} vertex is not in the graph");
    }

    private void MergeEdge(Link moved, TVertex target, TVertex neighbour)
    {
        var own = LinkOf(target, neighbour);
        if (moved.EdgeFrom is { } leaving && (own.EdgeFrom == null || (!leaving.IsDirected && own.EdgeTo == null)))
            AddCopy(leaving, target, neighbour);
        if (moved.EdgeTo is { IsDirected: true } entering && own.EdgeTo == null)
            AddCopy(entering, neighbour, target);
    }

    private void Reroute(TEdge edge, TVertex middle)
    {
        AddCopy(edge, edge.Vertex1, middle);
        AddCopy(edge, middle, edge.Vertex2);
    }

    private void AddCopy(TEdge model, TVertex from, TVertex to)
    {
        var copy = factory.NewEdge(from, to, model.IsDirected);
        copy.CopyData(model);
        AddEdge(copy);
    }
}
