namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>One piece of a compressed vector mesh: manifold triangles of one winding, with one depth and one gradient.</summary>
public sealed record VectorPart(Vector3[] Vertices, int[] Triangles)
{
    public byte Depth { get; init; }

    /// <summary>The number of gradient axes: 0 for a flat colour, 1 or 2.</summary>
    public int GradType { get; init; }

    /// <summary>Which colour or ramp paints the part; the file holds no colours itself.</summary>
    public int GradIndex { get; init; }

    /// <summary>With the two axes, the gradient's frame. All three are stored in whole units.</summary>
    public Vector2 Centre { get; init; }

    public Vector2 FirstAxis { get; init; }

    public Vector2 SecondAxis { get; init; }

    public BoneWeight[]? Weights { get; init; }

    /// <summary>The runs of its outline that nothing else of the mesh covers, whose edges are feathered where a screen has one sample a pixel.</summary>
    public IReadOnlyList<Fringe> Fringes { get; init; } = [];
}
