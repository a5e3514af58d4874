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
    /// The vertices that the triangles use, and where the triangles that are all opaque at the start end; none when a vertex
    /// is missing or not finite. The indices before <paramref name="stripsFrom"/> are a fill that strips follow.
    /// </summary>
    private Range Survey(ReadOnlySpan<int> indices, int stripsFrom)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var (first, last, split, opaqueLast, restFirst) = (int.MaxValue, -1, -1, -1, int.MaxValue);
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            if ((uint)index >= all.Length || !IsFinite(all[index].Position))
                return default;

            if (split < 0 && !IsOpaque(all[index], i < stripsFrom))
            {
                split = i / 3 * 3;
                for (var j = split; j < i; j++)
                    restFirst = Math.Min(restFirst, indices[j]);
            }

            first = Math.Min(first, index);
            last = Math.Max(last, index);
            if (split < 0 || i < split)
                opaqueLast = Math.Max(opaqueLast, index);
            else
                restFirst = Math.Min(restFirst, index);
        }

        if (last < 0 || indices.Length % 3 != 0)
            return default;

        return split < 0
            ? new(indices.Length, first, last - first + 1, indices.Length, last + 1, first)
            : new(indices.Length, first, last - first + 1, split, opaqueLast + 1, restFirst);
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);

    /// <summary>
    /// The first <see cref="Indices"/> of a sub-mesh and the vertices from <see cref="First"/> that they use; its first
    /// <see cref="OpaqueIndices"/> indices name opaque triangles only, which use vertices before <see cref="OpaqueEnd"/>, and
    /// the rest use vertices from <see cref="RestFirst"/>.
    /// </summary>
    internal readonly record struct Range(int Indices, int First, int Count, int OpaqueIndices, int OpaqueEnd, int RestFirst);

    /// <summary>One sub-mesh. Its indices count from the mesh's start, its vertices begin at <see cref="FirstVertex"/>.</summary>
    public readonly ref struct Part
    {
        private readonly ReadOnlySpan<Vertex> all;
        private readonly Range range;

        public Part(ReadOnlySpan<Vertex> all, ReadOnlySpan<int> indices, Range range)
        {
            this.all = all;
            this.range = range;
            Indices = indices;
            Vertices = all.Slice(range.First, range.Count);
        }

        public ReadOnlySpan<Vertex> Vertices { get; }

        public ReadOnlySpan<int> Indices { get; }

        public int FirstVertex => range.First;

        public bool IsOpaque => range.OpaqueIndices == Indices.Length;

        /// <summary>Whether opaque triangles come first and others after them, as vector art's feathered edges do.</summary>
        public bool HasOpaqueStart => range.OpaqueIndices > 0 && range.OpaqueIndices < Indices.Length;

        /// <summary>The vertices of the opaque triangles at the start, from <see cref="FirstVertex"/>.</summary>
        public ReadOnlySpan<Vertex> OpaqueVertices => all[range.First..range.OpaqueEnd];

        public ReadOnlySpan<int> OpaqueIndices => Indices[..range.OpaqueIndices];

        /// <summary>The vertices of the triangles after the opaque start, from <see cref="RestFirstVertex"/>.</summary>
        public ReadOnlySpan<Vertex> RestVertices => all[range.RestFirst..(range.First + range.Count)];

        public int RestFirstVertex => range.RestFirst;
    }
}
