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

        // The draws move down in the order that they lie, each to the end of those before it, so that none is written over
        // before it moved; no two point at the same vertices. What stayed since the last packing lies at the start where it
        // belongs and is not copied at all, and draws that lie one after another move in one copy.
        Room.Reserve(ref starts, commands.Length);
        Room.Reserve(ref order, commands.Length);
        for (var i = 0; i < commands.Length; i++)
            (starts[i], order[i]) = (commands[i].FirstVertex, i);

        Array.Sort(starts, order, 0, commands.Length);
        var (vertexAt, indexAt) = (0, 0);
        var run = new Run();
        foreach (var at in order.AsSpan(0, commands.Length))
        {
            ref var command = ref commands[at];
            if (command.FirstVertex != run.From + run.Vertices || command.FirstIndex != run.IndicesFrom + run.Indices)
            {
                Move(run);
                run = new Run(command.FirstVertex, vertexAt, command.FirstIndex, indexAt, 0, 0);
            }

            (run.Vertices, run.Indices) = (run.Vertices + command.VertexCount, run.Indices + command.IndexCount);
            (command.FirstVertex, command.FirstIndex) = (vertexAt, indexAt);
            (vertexAt, indexAt) = (vertexAt + command.VertexCount, indexAt + command.IndexCount);
        }

        Move(run);
        (VertexCount, IndexCount) = (vertexAt, indexAt);
    }

    /// <summary>Gives back the room beyond twice what is in the store.</summary>
    public void Shrink()
    {
        var vertexRoom = Room.ToKeep(VertexCount, FirstVertices);
        Room.ShrinkTo(ref vertices, vertexRoom);
        Room.ShrinkTo(ref onScreen, vertexRoom);
        Room.ShrinkTo(ref indices, Room.ToKeep(IndexCount, FirstIndices));
    }

    /// <summary>Moves a run of draws down to where it now begins; the copies keep what they overlap, as moves do.</summary>
    private void Move(in Run run)
    {
        if (run.From != run.To)
        {
            Array.Copy(vertices, run.From, vertices, run.To, run.Vertices);
            Array.Copy(onScreen, run.From, onScreen, run.To, run.Vertices);
        }

        if (run.IndicesFrom != run.IndicesTo)
            Array.Copy(indices, run.IndicesFrom, indices, run.IndicesTo, run.Indices);
    }

    /// <summary>Draws that lie one after another in the store: where their vertices and indices lie, and where they go.</summary>
    private record struct Run(int From, int To, int IndicesFrom, int IndicesTo, int Vertices, int Indices);
}
