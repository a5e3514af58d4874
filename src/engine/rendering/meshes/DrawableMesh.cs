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
            var strips = i == 0 ? Math.Clamp(mesh.StripIndices / 3 * 3, 0, indices.Length) : 0;
            ranges.Add(Survey(indices, indices.Length - strips) is { Count: > 0 } range
                ? range with { Strips = Strips(indices, strips) }
                : default);
        }
    }

    private static T At<T>(ReadOnlySpan<T> values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>Where the last indices, the strips along the edges, begin, and the vertices that the fill before them uses.</summary>
    private static StripRange Strips(ReadOnlySpan<int> indices, int count)
    {
        var (fillFirst, fillEnd) = (int.MaxValue, 0);
        var start = indices.Length - count;
        foreach (var index in indices[..start])
            (fillFirst, fillEnd) = (Math.Min(fillFirst, index), Math.Max(fillEnd, index + 1));

        return new(start, start > 0 ? fillFirst : 0, fillEnd);
    }

    /// <summary>
    /// Whether a vertex leaves its pixels wholly covered: opaque, and on no edge that fades. A corner of a fill that strips
    /// follow may move in, which leaves what it covers covered; its strip fades.
    /// </summary>
    private static bool IsOpaque(in Vertex vertex, bool isStripped) =>
        vertex.Color.A == byte.MaxValue && (isStripped || (vertex.Outward.X == 0 && vertex.Outward.Y == 0));

    /// <summary>
    /// The vertices that the triangles use, and where the triangles that are all opaque at the start end; none when a vertex
    /// is missing or not finite.
    /// </summary>
    private Range Survey(ReadOnlySpan<int> indices, int stripStart)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var (first, last, split, opaqueLast, restFirst) = (int.MaxValue, -1, -1, -1, int.MaxValue);
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            if ((uint)index >= all.Length || !IsFinite(all[index].Position))
                return default;

            if (split < 0 && !IsOpaque(all[index], i < stripStart && stripStart < indices.Length))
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
            ? new(first, last - first + 1, indices.Length, last + 1, first)
            : new(first, last - first + 1, split, opaqueLast + 1, restFirst);
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X + point.Y + point.Z);

    /// <summary>
    /// The vertices from <see cref="First"/> that a sub-mesh uses; its first <see cref="OpaqueIndices"/> indices name opaque
    /// triangles only, which use vertices before <see cref="OpaqueEnd"/>, and the rest use vertices from <see cref="RestFirst"/>.
    /// </summary>
    internal readonly record struct Range(int First, int Count, int OpaqueIndices, int OpaqueEnd, int RestFirst)
    {
        public StripRange Strips { get; init; }
    }

    /// <summary>
    /// Where a sub-mesh's strips begin among its indices; the fill before them uses the vertices from <see cref="FillFirst"/>
    /// up to <see cref="FillEnd"/>.
    /// </summary>
    internal readonly record struct StripRange(int Start, int FillFirst, int FillEnd);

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

        /// <summary>Whether the sub-mesh ends with strips along its edges, which have area only on targets of one sample a pixel.</summary>
        public bool HasStrips => range.Strips.Start < Indices.Length;

        /// <summary>The triangles before the strips: all that a multisampled target shows of the sub-mesh.</summary>
        public ReadOnlySpan<int> FillIndices => Indices[..range.Strips.Start];

        /// <summary>The vertices of the fill, from <see cref="FillFirstVertex"/>.</summary>
        public ReadOnlySpan<Vertex> FillVertices => all[range.Strips.FillFirst..range.Strips.FillEnd];

        public int FillFirstVertex => range.Strips.FillFirst;

        /// <summary>The vertices of the fill's triangles after the opaque start, from <see cref="RestFirstVertex"/>.</summary>
        public ReadOnlySpan<Vertex> FillRestVertices => all[range.RestFirst..Math.Max(range.Strips.FillEnd, range.RestFirst)];

        public ReadOnlySpan<int> StripIndices => Indices[range.Strips.Start..];
    }
}
