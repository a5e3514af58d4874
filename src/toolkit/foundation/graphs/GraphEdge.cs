namespace Quil.ToolKit.Core.Common.Types.Graphs;

/// <summary>An edge between two different vertices, directed from the first to the second or undirected.</summary>
public class GraphEdge<TVertex> : IEquatable<GraphEdge<TVertex>> where TVertex : GraphVertex
{
    public readonly TVertex Vertex1;
    public readonly TVertex Vertex2;

    /// <summary>Scratch state for callers and for propagation.</summary>
    public int Tag;

    private readonly int hashCode;

    public GraphEdge(TVertex vertex1, TVertex vertex2, bool isDirected)
    {
        ArgumentNullException.ThrowIfNull(vertex1);
        ArgumentNullException.ThrowIfNull(vertex2);
        if (vertex1 == vertex2)
            throw new ArgumentException("vertex1 cannot be the same as vertex2");

        (Vertex1, Vertex2, IsDirected) = (vertex1, vertex2, isDirected);
        hashCode = CalculateHashCode(vertex1.GetHashCode(), vertex2.GetHashCode());
    }

    public bool IsDirected { get; }

    private protected string Ends => $"{Vertex1} {(IsDirected ? "->" : "--")} {Vertex2}";

    /// <inheritdoc cref="GetOpposite"/>
    public TVertex? this[TVertex vertex] => GetOpposite(vertex);

    /// <summary>The edge the other way round.</summary>
    public static GraphEdge<TVertex> operator -(GraphEdge<TVertex> edge) =>
        new(edge.Vertex2, edge.Vertex1, edge.IsDirected) { Tag = edge.Tag };

    /// <summary>The other end; null for a vertex that is neither.</summary>
    public TVertex? GetOpposite(TVertex vertex) => vertex == Vertex1 ? Vertex2 : vertex == Vertex2 ? Vertex1 : null;

    /// <summary>Whether the edge can be followed away from a vertex.</summary>
    public bool IsFrom(TVertex vertex) => vertex == Vertex1 || (!IsDirected && vertex == Vertex2);

    /// <summary>Whether the edge can be followed into a vertex.</summary>
    public bool IsTo(TVertex vertex) => vertex == Vertex2 || (!IsDirected && vertex == Vertex1);

    public GraphEdge<TVertex, TData> WithData<TData>(TData data) => new(Vertex1, Vertex2, IsDirected, data) { Tag = Tag };

    /// <summary>Takes over what another edge carries, if both carry the same kind of thing.</summary>
    public virtual void CopyData(GraphEdge<TVertex> other)
    {
    }

    /// <summary>Edges between the same vertices are equal, unless they are directed opposite ways.</summary>
    public virtual bool Equals(GraphEdge<TVertex>? other) => other != null
        && ((Vertex1 == other.Vertex1 && Vertex2 == other.Vertex2)
            || (Vertex1 == other.Vertex2 && Vertex2 == other.Vertex1 && !(IsDirected && other.IsDirected)));

    public override bool Equals(object? obj) => Equals(obj as GraphEdge<TVertex>);
    public override int GetHashCode() => hashCode;
    public override string ToString() => FormattableString.Invariant($"({Ends}):{Tag}");

    private static int CalculateHashCode(int a, int b) => (Math.Max(a, b) ^ (Math.Min(a, b) * 33)) & int.MaxValue;
}

/// <summary>An edge that carries a value.</summary>
public class GraphEdge<TVertex, TData>(TVertex vertex1, TVertex vertex2, bool isDirected, TData data)
    : GraphEdge<TVertex>(vertex1, vertex2, isDirected) where TVertex : GraphVertex
{
    public TData Data = data;

    public GraphEdge(TVertex vertex1, TVertex vertex2, bool isDirected) : this(vertex1, vertex2, isDirected, default!)
    {
    }

    public static GraphEdge<TVertex, TData> operator -(GraphEdge<TVertex, TData> edge) =>
        (-(GraphEdge<TVertex>)edge).WithData(edge.Data);

    public GraphEdge<TVertex, TData> SetData(TData data)
    {
        Data = data;
        return this;
    }

    public override void CopyData(GraphEdge<TVertex> other)
    {
        if (other is GraphEdge<TVertex, TData> alike)
            Data = alike.Data;
    }

    public override string ToString() => FormattableString.Invariant($"({Ends} | {Data}):{Tag}");
}
