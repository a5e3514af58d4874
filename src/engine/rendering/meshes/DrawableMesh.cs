using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A mesh's vertices in the device's layout, checked once so that drawing can trust them.</summary>
internal sealed class DrawableMesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<Range> ranges = [];

    public Part GetPart(int subMesh, ReadOnlySpan<int> indices)
    {
        var range = ranges[subMesh];
        return range.Count == 0 ? default : new Part(CollectionsMarshal.AsSpan(vertices), indices, range);
    }

    public void Rebuild(Mesh mesh)
    {
        var positions = mesh.VertexSpan;
        var colors = mesh.ColorSpan;
        var uv = mesh.GetUvs(0);
        var uv2 = mesh.GetUvs(1);
        Color32 white = Color.White;
        vertices.Clear();

        // Room for these at once, exactly at the first build, where adding one by one would double it past them: a scene's
        // meshes keep theirs. A mesh that grows later still doubles, so that one growing at each rebuild is not copied each time.
        vertices.EnsureCapacity(positions.Length);
        for (var i = 0; i < positions.Length; i++)
            vertices.Add(new Vertex(positions[i], At(colors, i, white), At(uv, i, default), At(uv2, i, default)));

        ranges.Clear();
        for (var i = 0; i < mesh.SubMeshCount; i++)
            ranges.Add(Survey(mesh.GetTriangles(i)));
    }

    private static T At<T>(ReadOnlySpan<T> values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>
    /// The vertices that the triangles use, and where the triangles that are all opaque at the start end; none when a vertex
    /// is missing or not finite.
    /// </summary>
    private Range Survey(ReadOnlySpan<int> indices)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var (first, last, split, opaqueLast, restFirst) = (int.MaxValue, -1, -1, -1, int.MaxValue);
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            if ((uint)index >= all.Length || !IsFinite(all[index].Position))
                return default;

            if (split < 0 && all[index].Color.A != byte.MaxValue)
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
            ? new(first, last - first + 1, indices.Length, last + 1, first, StripsFrom(indices))
            : new(first, last - first + 1, split, opaqueLast + 1, restFirst, StripsFrom(indices));
    }

    /// <summary>
    /// Where the feathered strips at the end of the triangles begin: each of their triangles has a corner with a way out,
    /// which the rest have not.
    /// </summary>
    private int StripsFrom(ReadOnlySpan<int> indices)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var at = indices.Length;
        while (at >= 3 && (all[indices[at - 1]].Uv2 != default || all[indices[at - 2]].Uv2 != default || all[indices[at - 3]].Uv2 != default))
            at -= 3;

        return at;
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);

    /// <summary>
    /// The vertices from <see cref="First"/> that a sub-mesh uses; its first <see cref="OpaqueIndices"/> indices name opaque
    /// triangles only, which use vertices before <see cref="OpaqueEnd"/>, and the rest use vertices from <see cref="RestFirst"/>.
    /// Its triangles from <see cref="StripIndices"/> on are feathered strips.
    /// </summary>
    internal readonly record struct Range(int First, int Count, int OpaqueIndices, int OpaqueEnd, int RestFirst, int StripIndices);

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

        public ReadOnlySpan<int> RestIndices => Indices[range.OpaqueIndices..];

        /// <summary>How many of the indices come before the feathered strips at the end, which have no area where unpushed.</summary>
        public int UnstrippedIndices => range.StripIndices;
    }
}
