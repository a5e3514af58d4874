using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A mesh's vertices in the device's layout, checked once so that drawing can trust them.</summary>
internal sealed class DrawableMesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<(Range Whole, Range Fill)> ranges = [];

    /// <summary>
    /// A sub-mesh, whole or, <paramref name="withStrips"/> false, without the strips along its edges that end it, which have
    /// area only on targets of one sample a pixel.
    /// </summary>
    public Part GetPart(int subMesh, ReadOnlySpan<int> indices, bool withStrips)
    {
        var (whole, fill) = ranges[subMesh];
        var range = withStrips ? whole : fill;
        return range.Count == 0 ? default : new Part(CollectionsMarshal.AsSpan(vertices), indices[..range.Indices], range);
    }

    public void Rebuild(Mesh mesh)
    {
        var positions = mesh.VertexSpan;
        var colors = mesh.ColorSpan;
        var uv = mesh.GetUvs(0);
        var uv2 = mesh.GetUvs(1);
        var outwards = mesh.OutwardSpan;
        Color32 white = Color.White;
        vertices.Clear();

        // Room for these at once, exactly at the first build, where adding one by one would double it past them: a scene's
        // meshes keep theirs. A mesh that grows later still doubles, so that one growing at each rebuild is not copied each time.
        vertices.EnsureCapacity(positions.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            vertices.Add(
                new Vertex(positions[i], At(colors, i, white), At(uv, i, default), At(uv2, i, default), At(outwards, i, default)));
        }

        ranges.Clear();
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            var indices = mesh.GetTriangles(i);
            var fillEnd = indices.Length - (i == 0 ? Math.Clamp(mesh.StripIndices / 3 * 3, 0, indices.Length) : 0);
            var whole = Survey(indices, fillEnd < indices.Length ? fillEnd : 0);
            ranges.Add((whole, fillEnd < indices.Length ? Survey(indices[..fillEnd], fillEnd) : whole));
        }
    }

    private static T At<T>(ReadOnlySpan<T> values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>
    /// Whether a vertex leaves its pixels wholly covered: opaque, and on no edge that fades. A corner of a fill that strips
    /// follow may move in, which leaves what it covers covered; its strip fades.
    /// </summary>
    private static bool IsOpaque(in Vertex vertex, bool isStripped) =>
        vertex.Color.A == byte.MaxValue && (isStripped || (vertex.Outward.X == 0 && vertex.Outward.Y == 0));

    /// <summary>
    /// The vertices that the triangles use, and whether all of them are opaque; none when a vertex is missing or not finite.
    /// The indices before <paramref name="stripsFrom"/> are a fill that strips follow.
    /// </summary>
    private Range Survey(ReadOnlySpan<int> indices, int stripsFrom)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var (first, last, isOpaque) = (int.MaxValue, -1, true);
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            if ((uint)index >= all.Length || !IsFinite(all[index].Position))
                return default;

            isOpaque &= IsOpaque(all[index], i < stripsFrom);
            (first, last) = (Math.Min(first, index), Math.Max(last, index));
        }

        return last < 0 || indices.Length % 3 != 0 ? default : new(indices.Length, first, last - first + 1, isOpaque);
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);

    /// <summary>The first <see cref="Indices"/> of a sub-mesh, the vertices from <see cref="First"/> that they use, and whether all are opaque.</summary>
    internal readonly record struct Range(int Indices, int First, int Count, bool IsOpaque);

    /// <summary>One sub-mesh. Its indices count from the mesh's start, its vertices begin at <see cref="FirstVertex"/>.</summary>
    public readonly ref struct Part(ReadOnlySpan<Vertex> all, ReadOnlySpan<int> indices, Range range)
    {
        public ReadOnlySpan<Vertex> Vertices { get; } = all.Slice(range.First, range.Count);

        public ReadOnlySpan<int> Indices { get; } = indices;

        public int FirstVertex => range.First;

        public bool IsOpaque => range.IsOpaque;
    }
}
