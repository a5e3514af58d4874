namespace Quil.Engine;

/// <summary>
/// Gathers consecutive draws that look alike into one draw call. Placement, tint and texture tiling are worked into
/// the vertices, so draws that differ only in those still share a call.
/// </summary>
internal static class Batcher
{
    // Blending costs a software rasterizer about as much as a draw call does at this share of the viewport.
    private const float CoverageWorthACall = 0.05f;

    // A batch is drawn before it passes this, so that the buffers stay small; a larger mesh still goes in one call.
    private const int MostVertices = 16384;
    private const int MostIndices = 3 * MostVertices;

    private static readonly Shader PlainShader = Shader.Find(BuiltInShaders.VertexColor)!;

    private static Vertex[] vertices = new Vertex[4096];
    private static int[] indices = new int[8192];
    private static int vertexCount;
    private static int indexCount;
    private static DrawState current = new();
    private static DrawState next = new();
    private static Surface surface;
    private static bool isOpaque;
    private static float opaqueCoverage;

    public static int DrawCalls { get; set; }

    public static int Triangles { get; set; }

    public static Surface Surface
    {
        get => surface;
        set
        {
            Flush();
            surface = value;
        }
    }

    /// <summary>Adds a sub-mesh that covers about the given share of the viewport.</summary>
    public static void Add(Mesh mesh, int subMesh, in Matrix4x4 toWorld, in Look look, int pass, float coverage = 0)
    {
        var part = mesh.GetDrawable(subMesh);
        var source = ScreenDamage.SourceOf(mesh, subMesh);
        // A small mesh is drawn whole and blended, which costs less than the draw call that parting it would often add.
        if (!part.HasOpaqueStart || coverage <= CoverageWorthACall)
        {
            Add(part.Vertices, part.Indices, part.FirstVertex, part.IsOpaque, toWorld, look, pass, coverage, source);
            return;
        }

        // An opaque interior keeps its unblended draw; only what follows it, such as vector art's feathered edges, blends.
        Add(part.OpaqueVertices, part.OpaqueIndices, part.FirstVertex, true, toWorld, look, pass, coverage, source);
        Add(part.RestVertices, part.RestIndices, part.RestFirstVertex, false, toWorld, look, pass, 0, ~source);
    }

    /// <summary>Adds triangles; a name of their source from <see cref="ScreenDamage.SourceOf"/> lets an unchanged draw of the screen be taken as it was.</summary>
    public static void Add(
        ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles, int firstVertex, bool hasOpaqueColors,
        in Matrix4x4 toWorld, in Look look, int pass, float coverage, ulong sourceName = 0)
    {
        var shader = look.IsPlainColor ? PlainShader : look.Shader;
        var keepsColors = look.Shader.UsesVertexColors;
        var tint = look.Tint;
        var blend = shader.Passes[pass].Blend;
        if (triangles.IsEmpty || (tint.A <= 0 && shader.AlphaIsVertexAlpha && blend == Blend.Alpha))
            return;

        var opaque = blend == Blend.Alpha && shader.AlphaIsVertexAlpha && tint.A >= 1 && (hasOpaqueColors || !keepsColors);
        if (surface.Target is null && ScreenDamage.IsRecording)
        {
            ScreenDamage.Record(
                look with { Shader = shader }, pass, opaque, coverage, surface, source, triangles, firstVertex, toWorld, tint,
                look.Tiling, keepsColors, sourceName);
            return;
        }

        next.Resolve(look with { Shader = shader }, pass);
        Open(opaque, coverage, source.Length, triangles.Length);
        AppendIndices(triangles, vertexCount - firstVertex);
        var placed = Append(ref vertices, ref vertexCount, source.Length);
        Placement.Place(source, placed, toWorld, tint, look.Tiling, keepsColors, shader.FeathersEdges);

        // The drawing rate goes by how things move on the screen, whether or not only what changed is drawn again.
        if (surface.Target is null && ScreenDamage.Owner != 0)
            Graphics.Motion.Note(ScreenDamage.Owner, Edges.Of(placed, surface, default));
    }

    /// <summary>Adds triangles that were placed in the world before, with the look that they were kept with.</summary>
    public static void Replay(DrawState look, bool opaque, float coverage, ReadOnlySpan<Vertex> placed, ReadOnlySpan<int> triangles)
    {
        next.CopyFrom(look);
        Open(opaque, coverage, placed.Length, triangles.Length);
        AppendIndices(triangles, vertexCount);
        placed.CopyTo(Append(ref vertices, ref vertexCount, placed.Length));
    }

    /// <summary>Flushes what cannot share a call with the next draw, whose look is in <see cref="next"/>.</summary>
    private static void Open(bool opaque, float coverage, int addedVertices, int addedIndices)
    {
        if (indexCount > 0
            && (!next.HasSameLook(current) || WouldBlendMuch(opaque, coverage) || IsFull(addedVertices, addedIndices)))
            Flush();

        if (indexCount == 0)
        {
            (current, next) = (next, current);
            isOpaque = true;
            opaqueCoverage = 0;
        }

        isOpaque &= opaque;
        opaqueCoverage += opaque ? coverage : 0;
    }

    public static void Flush()
    {
        if (indexCount == 0)
            return;

        var batchVertices = vertices.AsSpan(0, vertexCount);
        var batchIndices = indices.AsSpan(0, indexCount);
        vertexCount = indexCount = 0;
        foreach (var value in current.Values)
            (value.Texture as Texture2D)?.UploadChanges();

        current.Surface = surface;
        surface.Target?.Change();
        if (surface.Target is null)
            ScreenDamage.NoteDirectDraw();

        current.Blend = isOpaque ? Blend.None : current.Pass.Blend;
        Host.Current.Graphics.Draw(current, batchVertices, batchIndices);
        DrawCalls++;
        Triangles += batchIndices.Length / 3;
    }

    private static bool IsFull(int addedVertices, int addedIndices) =>
        vertexCount + addedVertices > MostVertices || indexCount + addedIndices > MostIndices;

    private static bool WouldBlendMuch(bool opaque, float coverage) =>
        opaque != isOpaque && (opaque ? coverage : opaqueCoverage) > CoverageWorthACall;

    private static void AppendIndices(ReadOnlySpan<int> triangles, int shift)
    {
        var added = Append(ref indices, ref indexCount, triangles.Length);
        for (var i = 0; i < added.Length; i++)
            added[i] = triangles[i] + shift;
    }

    private static Span<T> Append<T>(ref T[] buffer, ref int count, int added)
    {
        if (count + added > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, count + added));

        count += added;
        return buffer.AsSpan(count - added, added);
    }
}
