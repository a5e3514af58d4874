namespace Quil.Engine;

/// <summary>
/// The placed vertices, their corners on the screen and the triangles of the round's draws, which both draw lists point
/// into. What a draw wrote stays where it is as long as a list points at it, so that a draw kept or taken from the last
/// frame costs no copy; new draws go after the rest, and the store is packed again once most of it is no longer pointed at.
/// Its arrays keep their size while a scene stays as busy; <see cref="Shrink"/> gives back what a busier one left.
/// </summary>
internal sealed class DrawStore
{
    private const int FirstVertices = 4096;
    private const int FirstIndices = 8192;

    private Vertex[] vertices = new Vertex[FirstVertices];
    private int[] indices = new int[FirstIndices];
    private Vector2[] onScreen = new Vector2[FirstVertices];
    private Vertex[] spareVertices = [];
    private Vector2[] spareOnScreen = [];
    private int[] spareIndices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Makes room for a draw's vertices and triangles; gives where they begin.</summary>
    public (int FirstVertex, int FirstIndex) Append(int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length)
        {
            var size = Math.Max(vertices.Length * 2, VertexCount + vertexCount);
            Array.Resize(ref vertices, size);
            Array.Resize(ref onScreen, size);
        }

        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));

        var first = (VertexCount, IndexCount);
        (VertexCount, IndexCount) = (VertexCount + vertexCount, IndexCount + indexCount);
        return first;
    }

    public Span<Vertex> Vertices(int first, int count) => vertices.AsSpan(first, count);

    public Span<int> Indices(int first, int count) => indices.AsSpan(first, count);

    public Span<Vector2> Corners(int first, int count) => onScreen.AsSpan(first, count);

    /// <summary>
    /// Packs what one list points at to the start, when more than half of the store is no longer pointed at; the list's
    /// draws point at their new places.
    /// </summary>
    public void Pack(FrameDraws live)
    {
        var commands = live.CommandSpan;
        var (liveVertices, liveIndices) = (0, 0);
        foreach (ref readonly var command in commands)
            (liveVertices, liveIndices) = (liveVertices + command.VertexCount, liveIndices + command.IndexCount);

        if (VertexCount <= 2 * liveVertices + FirstVertices && IndexCount <= 2 * liveIndices + FirstIndices)
            return;

        // Draws kept from earlier frames lie before or after newer ones, so they go into the spare arrays, which then swap
        // with these: the store allocates only while it grows.
        Room.Reserve(ref spareVertices, liveVertices);
        Room.Reserve(ref spareOnScreen, liveVertices);
        Room.Reserve(ref spareIndices, liveIndices);
        var (vertexAt, indexAt) = (0, 0);
        foreach (ref var command in commands)
        {
            Array.Copy(vertices, command.FirstVertex, spareVertices, vertexAt, command.VertexCount);
            Array.Copy(onScreen, command.FirstVertex, spareOnScreen, vertexAt, command.VertexCount);
            Array.Copy(indices, command.FirstIndex, spareIndices, indexAt, command.IndexCount);
            (command.FirstVertex, command.FirstIndex) = (vertexAt, indexAt);
            (vertexAt, indexAt) = (vertexAt + command.VertexCount, indexAt + command.IndexCount);
        }

        (vertices, spareVertices) = (spareVertices, vertices);
        (onScreen, spareOnScreen) = (spareOnScreen, onScreen);
        (indices, spareIndices) = (spareIndices, indices);
        (VertexCount, IndexCount) = (vertexAt, indexAt);
    }

    /// <summary>Gives back the room beyond twice what is in the store, and the spare arrays, which the next packing makes again.</summary>
    public void Shrink()
    {
        var vertexRoom = Room.ToKeep(VertexCount, FirstVertices);
        Room.ShrinkTo(ref vertices, vertexRoom);
        Room.ShrinkTo(ref onScreen, vertexRoom);
        Room.ShrinkTo(ref indices, Room.ToKeep(IndexCount, FirstIndices));
        Room.ShrinkTo(ref spareVertices, vertexRoom);
        Room.ShrinkTo(ref spareOnScreen, vertexRoom);
        Room.ShrinkTo(ref spareIndices, Room.ToKeep(IndexCount, FirstIndices));
    }
}
