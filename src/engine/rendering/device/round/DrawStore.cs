namespace Quil.Engine;

/// <summary>
/// The placed vertices, their corners on the screen and the triangles of the round's draws, which both draw lists point
/// into. What a draw wrote stays where it is as long as a list points at it, so that a draw kept or taken from the last
/// frame costs no copy; new draws go after the rest, and the store is packed again once most of it is no longer pointed at.
/// It grows by blocks, each twice the last, and a draw lies within one: grown by copying into arrays twice as large, the
/// store left the collector's heap of large objects as much again in free room, which it keeps while the game runs.
/// Its blocks stay while a scene stays as busy; <see cref="Shrink"/> gives back what a busier one left.
/// </summary>
internal sealed class DrawStore
{
    private const int FirstVertices = 4096;
    private const int FirstIndices = 8192;

    private readonly Blocks<Vertex> vertices = new(FirstVertices);
    private readonly Blocks<Vector2> onScreen = new(FirstVertices);
    private readonly Blocks<int> indices = new(FirstIndices);

    // The draws of a list in the order that their vertices lie in the store, which packing goes by.
    private int[] starts = [];
    private int[] order = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Makes room for a draw's vertices and triangles; gives where they begin.</summary>
    public (int FirstVertex, int FirstIndex) Append(int vertexCount, int indexCount)
    {
        var first = (vertices.Fit(VertexCount, vertexCount), indices.Fit(IndexCount, indexCount));
        (VertexCount, IndexCount) = (first.Item1 + vertexCount, first.Item2 + indexCount);
        return first;
    }

    /// <summary>Gives back the room last made for vertices, which nothing came after.</summary>
    public void Retract(int vertexCount) => VertexCount -= vertexCount;

    public Span<Vertex> Vertices(int first, int count) => vertices.Span(first, count);

    public Span<int> Indices(int first, int count) => indices.Span(first, count);

    public Span<Vector2> Corners(int first, int count) => onScreen.Span(first, count);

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
        VertexCount = Pack(commands, isVertices: true);
        IndexCount = Pack(commands, isVertices: false);
    }

    /// <summary>Gives back the blocks beyond twice what is in the store.</summary>
    public void Shrink()
    {
        var vertexRoom = Room.ToKeep(VertexCount, FirstVertices);
        vertices.ShrinkTo(vertexRoom);
        onScreen.ShrinkTo(vertexRoom);
        indices.ShrinkTo(Room.ToKeep(IndexCount, FirstIndices));
    }

    /// <summary>
    /// Moves the vertices, or the triangles, of a list's draws down to the start in the order that they lie, each to the
    /// end of those before it or to the next block where it does not fit, so that none is written over before it moved;
    /// gives where they end. No two draws of a list point at the same ones, and what stayed since the last packing lies at
    /// the start where it belongs and is not copied at all.
    /// </summary>
    private int Pack(Span<DrawCommand> commands, bool isVertices)
    {
        for (var i = 0; i < commands.Length; i++)
            (starts[i], order[i]) = (isVertices ? commands[i].FirstVertex : commands[i].FirstIndex, i);

        Array.Sort(starts, order, 0, commands.Length);
        var at = 0;
        foreach (var i in order.AsSpan(0, commands.Length))
        {
            ref var command = ref commands[i];
            ref var first = ref isVertices ? ref command.FirstVertex : ref command.FirstIndex;
            var count = isVertices ? command.VertexCount : command.IndexCount;
            var to = isVertices ? vertices.Fit(at, count) : indices.Fit(at, count);
            if (to != first && count > 0)
            {
                if (isVertices)
                {
                    vertices.Move(first, to, count);
                    onScreen.Move(first, to, count);
                }
                else
                {
                    indices.Move(first, to, count);
                }
            }

            (first, at) = (to, to + count);
        }

        return at;
    }

    /// <summary>
    /// Arrays of one kind, each twice as long as the last, reached as one run of places; each is made as it is first
    /// reached.
    /// </summary>
    private sealed class Blocks<T>(int first)
    {
        private readonly List<T[]?> blocks = [];

        /// <summary>Where a run of so many from a place lies: there, or at the start of the first block that holds it.</summary>
        public int Fit(int at, int count)
        {
            for (var block = BlockOf(at); at + count > Start(block + 1); block++)
                at = Start(block + 1);

            return at;
        }

        /// <summary>A run of places that <see cref="Fit"/> gave.</summary>
        public Span<T> Span(int at, int count)
        {
            if (count == 0)
                return [];

            var block = BlockOf(at);
            return Block(block).AsSpan(at - Start(block), count);
        }

        /// <summary>Copies a run to another place that <see cref="Fit"/> gave, below it; a copy keeps what it overlaps.</summary>
        public void Move(int from, int to, int count) => Span(from, count).CopyTo(Span(to, count));

        /// <summary>Lets go of the blocks that begin at or beyond a place.</summary>
        public void ShrinkTo(int size)
        {
            for (var block = 0; block < blocks.Count; block++)
            {
                if (Start(block) >= size)
                    blocks[block] = null;
            }
        }

        private T[] Block(int block)
        {
            while (blocks.Count <= block)
                blocks.Add(null);

            return blocks[block] ??= new T[first << block];
        }

        private int Start(int block) => first * ((1 << block) - 1);

        private int BlockOf(int at) => System.Numerics.BitOperations.Log2((uint)((at / first) + 1));
    }
}
