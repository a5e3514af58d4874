namespace Quil.Engine;

// The device folder: the device's interface (IGraphicsDevice, which the host implements, and a null device for hosts with
// none), what a draw hands it (DrawInput, Surface, DrawState, Vertex, Look, Placement), the display's metrics, the growth
// of the packed arrays that every folder uses (Room) and the batcher, the last step of the round, which gathers draws into
// calls. It calls only the device, and counts the change of a texture that it draws into; the folders below it call it,
// never the reverse.

/// <summary>
/// Gathers consecutive draws that look alike, on the same surface, into one draw call. Placement, tint and texture tiling
/// are worked into the vertices, so draws that differ only in those still share a call.
/// </summary>
internal sealed class Batcher
{
    /// <summary>
    /// Blending costs a software rasterizer about as much as a draw call does at this share of the viewport. Never parting
    /// batches for it read the same within the noise at rest, in two runs of the seven screens.
    /// </summary>
    private const float CoverageWorthACall = 0.05f;

    // A batch is drawn before it passes this, so that the buffers stay small; a larger mesh still goes in one call.
    private const int MostVertices = 16384;
    private const int MostIndices = 3 * MostVertices;

    /// <summary>What draws a look that only multiplies the vertex colours by white.</summary>
    public Shader PlainShader { get; } = Shader.Find(BuiltInShaders.VertexColor)!;

    private Vertex[] vertices = new Vertex[4096];
    private int[] indices = new int[8192];
    private int vertexCount;
    private int indexCount;
    private DrawState current = new();
    private DrawState next = new();
    private bool isOpaque;
    private float opaqueCoverage;

    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    public int Vertices { get; set; }

    /// <summary>Whether a draw call reached the screen since this was last cleared.</summary>
    public bool ReachedScreen { get; set; }

    /// <summary>Adds a draw, its look's shader resolved; gives its vertices as placed in the world.</summary>
    public ReadOnlySpan<Vertex> Add(in DrawInput draw)
    {
        next.Resolve(draw.Look, draw.Pass);
        Open(draw.Surface, draw.Opaque, draw.Coverage, draw.Source.Length, draw.Triangles.Length);
        AppendIndices(draw.Triangles, vertexCount - draw.FirstVertex);
        var placed = Append(ref vertices, ref vertexCount, draw.Source.Length);
        draw.Place(placed);
        return placed;
    }

    /// <summary>Adds triangles that were placed in the world before, with the look that they were kept with.</summary>
    public void Replay(
        in Surface surface, DrawState look, bool opaque, float coverage, ReadOnlySpan<Vertex> placed, ReadOnlySpan<int> triangles)
    {
        next.CopyFrom(look);
        Open(surface, opaque, coverage, placed.Length, triangles.Length);
        AppendIndices(triangles, vertexCount);
        placed.CopyTo(Append(ref vertices, ref vertexCount, placed.Length));
    }

    /// <summary>Flushes what cannot share a call with the next draw, whose look is in <see cref="next"/>.</summary>
    private void Open(in Surface on, bool opaque, float coverage, int addedVertices, int addedIndices)
    {
        if (indexCount > 0 && (on != current.Surface || !next.HasSameLook(current) || WouldBlendMuch(opaque, coverage)
            || IsFull(addedVertices, addedIndices)))
            Flush();

        if (indexCount == 0)
        {
            (current, next) = (next, current);
            current.Surface = on;
            isOpaque = true;
            opaqueCoverage = 0;
        }

        isOpaque &= opaque;
        opaqueCoverage += opaque ? coverage : 0;
    }

    public void Flush()
    {
        if (indexCount == 0)
            return;

        var batchVertices = vertices.AsSpan(0, vertexCount);
        var batchIndices = indices.AsSpan(0, indexCount);
        vertexCount = indexCount = 0;
        if (current.Surface.Target is { IsDrawnAhead: false } target)
            target.CountChange();

        ReachedScreen |= current.Surface.Target is null;

        current.Blend = isOpaque ? Blend.None : current.Pass.Blend;
        Host.Current.Graphics.Draw(current, batchVertices, batchIndices);
        DrawCalls++;
        Triangles += batchIndices.Length / 3;
        Vertices += batchVertices.Length;
    }

    private bool IsFull(int addedVertices, int addedIndices) =>
        vertexCount + addedVertices > MostVertices || indexCount + addedIndices > MostIndices;

    private bool WouldBlendMuch(bool opaque, float coverage) =>
        opaque != isOpaque && (opaque ? coverage : opaqueCoverage) > CoverageWorthACall;

    private void AppendIndices(ReadOnlySpan<int> triangles, int shift)
    {
        var added = Append(ref indices, ref indexCount, triangles.Length);
        for (var i = 0; i < added.Length; i++)
            added[i] = triangles[i] + shift;
    }

    private static Span<T> Append<T>(ref T[] buffer, ref int count, int added)
    {
        Room.Reserve(ref buffer, count + added);
        count += added;
        return buffer.AsSpan(count - added, added);
    }
}
