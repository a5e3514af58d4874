namespace Quil.ToolKit.Core.Common.Types.Graphs;

/// <summary>A vertex. It equals only itself, and may sit in several graphs.</summary>
public class GraphVertex
{
    /// <summary>Scratch state for callers and for propagation.</summary>
    public int Tag;

    /// <summary>A new directed edge from this vertex.</summary>
    public GraphEdge<TVertex> To<TVertex>(TVertex other) where TVertex : GraphVertex => new((TVertex)this, other, true);

    /// <summary>A new undirected edge.</summary>
    public GraphEdge<TVertex> Link<TVertex>(TVertex other) where TVertex : GraphVertex => new((TVertex)this, other, false);

    public GraphEdge<TVertex, TData> To<TVertex, TData>(TVertex other, TData data) where TVertex : GraphVertex =>
        To(other).WithData(data);

    public GraphEdge<TVertex, TData> Link<TVertex, TData>(TVertex other, TData data) where TVertex : GraphVertex =>
        Link(other).WithData(data);

    /// <summary>Takes over what another vertex carries, if both carry the same kind of thing.</summary>
    public virtual void CopyData(GraphVertex other)
    {
    }

    public override string ToString() => FormattableString.Invariant($"{{}}:{Tag}");
}

/// <summary>A vertex that carries a value.</summary>
public class GraphVertex<TData>(TData data) : GraphVertex
{
    public TData Data = data;

    public GraphVertex() : this(default!)
    {
    }

    public GraphVertex<TData> SetData(TData data)
    {
        Data = data;
        return this;
    }

    public override void CopyData(GraphVertex other)
    {
        if (other is GraphVertex<TData> alike)
            Data = alike.Data;
    }

    public override string ToString() => FormattableString.Invariant($"{{{Data}}}:{Tag}");
}
