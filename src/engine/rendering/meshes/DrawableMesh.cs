using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A mesh's vertices in the device's layout, checked once so that drawing can trust them.</summary>
internal sealed class DrawableMesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<(int First, int Count, bool IsOpaque)> ranges = [];

    public Part GetPart(int subMesh, ReadOnlySpan<int> indices)
    {
        var (first, count, isOpaque) = ranges[subMesh];
        return count == 0 ? default : new Part(CollectionsMarshal.AsSpan(vertices).Slice(first, count), indices, first, isOpaque);
    }

    public void Rebuild(Mesh mesh)
    {
        var positions = mesh.VertexSpan;
        var colors = mesh.ColorSpan;
        var uv = mesh.GetUvs(0);
        var uv2 = mesh.GetUvs(1);
        Color32 white = Color.White;
        vertices.Clear();
        for (var i = 0; i < positions.Length; i++)
            vertices.Add(new Vertex(positions[i], At(colors, i, white), At(uv, i, default), At(uv2, i, default)));

        ranges.Clear();
        for (var i = 0; i < mesh.SubMeshCount; i++)
            ranges.Add(Survey(mesh.GetTriangles(i)));
    }

    private static T At<T>(ReadOnlySpan<T> values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>The vertices that the triangles use; none when one is missing or not finite.</summary>
    private (int First, int Count, bool IsOpaque) Survey(ReadOnlySpan<int> indices)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var first = int.MaxValue;
        var last = -1;
        var isOpaque = true;
        foreach (var index in indices)
        {
            if ((uint)index >= all.Length || !IsFinite(all[index].Position))
                return default;

            first = Math.Min(first, index);
            last = Math.Max(last, index);
            isOpaque &= all[index].Color.A == byte.MaxValue;
        }

        return last < 0 || indices.Length % 3 != 0 ? default : (first, last - first + 1, isOpaque);
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);

    /// <summary>One sub-mesh. Its indices count from the mesh's start, its vertices begin at <see cref="FirstVertex"/>.</summary>
    public readonly ref struct Part(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int firstVertex, bool isOpaque)
    {
        public ReadOnlySpan<Vertex> Vertices { get; } = vertices;

        public ReadOnlySpan<int> Indices { get; } = indices;

        public int FirstVertex { get; } = firstVertex;

        public bool IsOpaque { get; } = isOpaque;
    }
}
