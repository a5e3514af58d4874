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

    // The draws of a list in the order that their vertices lie in the store, which packing goes by.
    private int[] starts = [];
    private int[] order = [];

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

    /// <summary>Gives back the room last made for vertices and triangles, which nothing came after.</summary>
    public void Retract(int vertexCount, int indexCount) =>
        (VertexCount, IndexCount) = (VertexCount - vertexCount, IndexCount - indexCount);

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

        Room.Reserve(ref starts, commands.Length);
        Room.Reserve(ref order, commands.Length);
        VertexCount = Pack(commands, vertices: true);
        IndexCount = Pack(commands, vertices: false);
    }

    /// <summary>Gives back the room beyond twice what is in the store.</summary>
    public void Shrink()
    {
        var vertexRoom = Room.ToKeep(VertexCount, FirstVertices);
        Room.ShrinkTo(ref vertices, vertexRoom);
        Room.ShrinkTo(ref onScreen, vertexRoom);
        Room.ShrinkTo(ref indices, Room.ToKeep(IndexCount, FirstIndices));
    }

    /// <summary>
    /// Moves the vertices, or the triangles, of a list's draws down to the start in the order that they lie, each to the
    /// end of those before it, so that none is written over before it moved; gives where they end. No two draws of a list
    /// point at the same ones. What stayed since the last packing lies at the start where it belongs and is not copied at
    /// all, and draws that lie one after another move in one copy.
    /// </summary>
    private int Pack(Span<DrawCommand> commands, bool vertices)
    {
        for (var i = 0; i < commands.Length; i++)
            (starts[i], order[i]) = (vertices ? commands[i].FirstVertex : commands[i].FirstIndex, i);

        Array.Sort(starts, order, 0, commands.Length);
        var (at, from, to, length) = (0, 0, 0, 0);
        foreach (var i in order.AsSpan(0, commands.Length))
        {
            ref var command = ref commands[i];
            ref var first = ref vertices ? ref command.FirstVertex : ref command.FirstIndex;
            if (first != from + length)
            {
                Move(vertices, from, to, length);
                (from, to, length) = (first, at, 0);
            }

            var count = vertices ? command.VertexCount : command.IndexCount;
            (first, length, at) = (at, length + count, at + count);
        }

        Move(vertices, from, to, length);
        return at;
    }

    /// <summary>Moves vertices, with their corners, or triangles down to where they now begin; a copy keeps what it overlaps.</summary>
    private void Move(bool isVertices, int from, int to, int length)
    {
        if (from == to || length == 0)
            return;

        if (isVertices)
        {
            Array.Copy(vertices, from, vertices, to, length);
            Array.Copy(onScreen, from, onScreen, to, length);
        }
        else
        {
            Array.Copy(indices, from, indices, to, length);
        }
    }
}
