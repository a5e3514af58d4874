namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>The channels of a compressed vector mesh; those that the file lacks are empty.</summary>
public sealed class VectorMeshData
{
    public Vector3[] Vertices { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    /// <summary>Type 1: (place on the gradient, its index). Type 2: the place in the gradient's frame.</summary>
    public Vector2[] Uv { get; set; } = [];

    /// <summary>Type 2: (number of axes less one, the gradient's index), which a mesh that keeps it takes as its second uv.</summary>
    public Vector2[] Gradients { get; set; } = [];

    public BoneWeight[] BoneWeights { get; set; } = [];

    public Matrix4x4[] BindPoses { get; set; } = [];
}
