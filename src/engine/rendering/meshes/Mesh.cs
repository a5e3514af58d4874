using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// Triangles with data at their corners. Every array is copied on the way in and on the way out, and is empty when the
/// mesh lacks it; the span members neither copy nor, once the mesh has reached its size, allocate.
/// </summary>
public sealed class Mesh : EngineObject
{
    public const int UvChannels = 4;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector2>?[] uvs = new List<Vector2>?[UvChannels];
    private readonly List<Vector2> outwards = [];
    private readonly List<List<int>> subMeshes = [[]];
    private DrawableMesh? drawable;
    private bool isDrawableStale;
    private Bounds? bounds;
    private MeshLevel[] levels = [];

    public int VertexCount => positions.Count;

    /// <summary>Goes up whenever what decides how it is drawn changes: its vertices, triangles, box or skin.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices { get => [.. positions]; set => SetVertices(value); }

    public Color32[] Colors32 { get => [.. colors]; set => SetColors(value); }

    public Color[] Colors
    {
        get => Array.ConvertAll(Colors32, color => (Color)color);
        set => SetColors(Array.ConvertAll(value, color => (Color32)color));
    }

    public Vector2[] Uv { get => [.. GetUvs(0)]; set => SetUvs(0, value); }

    public Vector2[] Uv2 { get => [.. GetUvs(1)]; set => SetUvs(1, value); }

    public Vector3[] Normals { get => [.. normals]; set => SetNormals(value); }

    /// <summary>The ways out of the corners on the shapes' edges, where edges are smoothed (<see cref="EdgeWays"/>).</summary>
    public Vector2[] Outwards { get => [.. outwards]; set => SetOutwards(value); }

    /// <summary>
    /// How many of the first sub-mesh's indices, at its end, are strips along its edges (<see cref="EdgeStrips"/>): they have
    /// area only where a target of one sample a pixel smooths edges, and may be left out elsewhere.
    /// </summary>
    public int StripIndices { get; set { field = value; Touch(); } }

    /// <summary>
    /// Coarser meshes of the same art, finest first, which a draw too small to show the difference takes in its place
    /// (<see cref="ForScale"/>); all else that reads the mesh reads this one. Any change of the mesh lets go of them, since
    /// they no longer stand for it.
    /// </summary>
    public IReadOnlyList<MeshLevel> Levels
    {
        get => levels;
        set
        {
            Touch();
            levels = [.. value];
        }
    }

    public Vector4[] Tangents { get => [.. field]; set => field = [.. value]; } = [];

    /// <summary>Which bones move each vertex of a skinned mesh, and how much: a change moves what the skin draws.</summary>
    public BoneWeight[] BoneWeights { get => [.. Weights]; set => Weights = Reskinned(Weights, value); }

    /// <summary>Where each bone was when the mesh was bound to it: a change moves what the skin draws.</summary>
    public Matrix4x4[] BindPoses { get => [.. Poses]; set => Poses = Reskinned(Poses, value); }

    /// <summary>The indices of all sub-meshes; setting them leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get => [.. subMeshes.SelectMany(indices => indices)];
        set
        {
            SubMeshCount = 1;
            SetTriangles(value);
        }
    }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            if (subMeshes.Count == Math.Max(value, 1))
                return;

            CollectionsMarshal.SetCount(subMeshes, Math.Max(value, 1));
            for (var i = 0; i < subMeshes.Count; i++)
                subMeshes[i] ??= [];

            Touch();
        }
    }

    /// <summary>
    /// The box around the vertices, or the one that was set since they last changed. The cameras cull and order by it, so a
    /// box set anew is a change of the mesh.
    /// </summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(VertexSpan);
        set
        {
            if (bounds is { } held && held.Equals(value))
                return;

            bounds = value;
            NoteChanged();
        }
    }

    public ReadOnlySpan<Vector3> VertexSpan => CollectionsMarshal.AsSpan(positions);

    public ReadOnlySpan<Color32> ColorSpan => CollectionsMarshal.AsSpan(colors);

    public ReadOnlySpan<Vector2> OutwardSpan => CollectionsMarshal.AsSpan(outwards);

    internal BoneWeight[] Weights { get; private set; } = [];

    internal Matrix4x4[] Poses { get; private set; } = [];

    /// <summary>A rectangle in the plane z = 0, showing the whole texture or a part of it.</summary>
    public static Mesh Quad(Rect area, Rect? uv = null)
    {
        var part = uv ?? new Rect(0, 0, 1, 1);
        return new Mesh
        {
            Vertices =
            [
                new(area.XMin, area.YMin, 0), new(area.XMin, area.YMax, 0),
                new(area.XMax, area.YMax, 0), new(area.XMax, area.YMin, 0),
            ],
            Uv = [new(part.XMin, part.YMin), new(part.XMin, part.YMax), new(part.XMax, part.YMax), new(part.XMax, part.YMin)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>
    /// The coarsest level whose outline lies within <paramref name="tolerance"/> of this mesh's where a unit of it is
    /// <paramref name="scale"/> long, or this mesh.
    /// </summary>
    public Mesh ForScale(float scale, float tolerance)
    {
        var chosen = this;
        foreach (var level in levels)
        {
            if (level.Error * scale > tolerance)
                break;

            chosen = level.Mesh;
        }

        return chosen;
    }

    public ReadOnlySpan<Vector2> GetUvs(int channel) => CollectionsMarshal.AsSpan(uvs[channel]);

    public ReadOnlySpan<int> GetTriangles(int subMesh = 0) => CollectionsMarshal.AsSpan(subMeshes[subMesh]);

    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        if (Replace(positions, values))
            bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Replace(normals, values);

    public void SetColors(ReadOnlySpan<Color32> values) => Replace(colors, values);

    public void SetOutwards(ReadOnlySpan<Vector2> values) => Replace(outwards, values);

    public void SetUvs(int channel, ReadOnlySpan<Vector2> values) => Replace(uvs[channel] ??= [], values);

    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0) => Replace(subMeshes[subMesh], indices);

    /// <summary>Has the box found from the vertices again, in place of one that was set.</summary>
    public void RecalculateBounds()
    {
        if (bounds is not { } held)
            return;

        bounds = null;
        if (!held.Equals(Bounds))
            NoteChanged();
    }

    public void Clear()
    {
        SetVertices([]);
        RecalculateBounds();
        Triangles = [];
        colors.Clear();
        outwards.Clear();
        StripIndices = 0;
        Array.ForEach(uvs, channel => channel?.Clear());
        Normals = [];
        Tangents = [];
        Weights = [];
        Poses = [];
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name };
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Replaces all that this mesh holds, its bounds included.</summary>
    public void CopyFrom(Mesh source)
    {
        var sourceBounds = source.bounds;
        SetVertices(source.VertexSpan);
        SetColors(source.ColorSpan);
        SetOutwards(source.OutwardSpan);
        (Normals, Tangents, BoneWeights, BindPoses) = (source.Normals, source.Tangents, source.Weights, source.Poses);
        if (sourceBounds is { } box)
            Bounds = box;
        else
            RecalculateBounds();

        SubMeshCount = source.SubMeshCount;
        for (var i = 0; i < SubMeshCount; i++)
            SetTriangles(source.GetTriangles(i), i);

        StripIndices = source.StripIndices;

        for (var channel = 0; channel < UvChannels; channel++)
            SetUvs(channel, source.GetUvs(channel));

        if (source.levels.Length > 0 || levels.Length > 0)
            Levels = source.levels;
    }

    /// <summary>A sub-mesh as the device draws it; without the strips along its edges, for a target whose samples smooth them.</summary>
    internal DrawableMesh.Part GetDrawable(int subMesh, bool withStrips = true)
    {
        if (drawable is null || isDrawableStale)
        {
            (drawable ??= new DrawableMesh()).Rebuild(this);
            isDrawableStale = false;
        }

        return drawable.GetPart(subMesh, GetTriangles(subMesh), withStrips);
    }

    // The same values again change nothing, so that a mesh made afresh each frame as it was is not drawn again.
    private bool Replace<T>(List<T> list, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        if (IsSame<T>(values, CollectionsMarshal.AsSpan(list)))
            return false;

        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
        Touch();
        return true;
    }

    // Bones and their poses at rest decide where a skin draws its vertices, but not the vertices themselves.
    private T[] Reskinned<T>(T[] held, T[] values)
        where T : unmanaged
    {
        if (IsSame<T>(values, held))
            return held;

        NoteChanged();
        return [.. values];
    }

    private static bool IsSame<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b)
        where T : unmanaged => MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    private void Touch()
    {
        levels = [];
        isDrawableStale = true;
        NoteChanged();
    }

    /// <summary>A renderer draws nothing with a destroyed mesh: its renderers look again, and find it gone.</summary>
    protected override void OnRelease() => NoteChanged();

    /// <summary>Counts a change of how the mesh is drawn, and tells the cameras, which look again at its renderers.</summary>
    private void NoteChanged()
    {
        Version++;
        LookChanges.Note(this);
    }
}
