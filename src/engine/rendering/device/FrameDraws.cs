using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// The draw list of one frame of the screen: its draws and fills in order, the vertices placed in the world and on the
/// screen, the triangles, and the draws of each object by key. The round keeps two, this frame's and the last drawn one's.
/// What only some draws need lies apart, packed: the true corners of the draws that are held, and the boxes of the
/// triangles of the draws that were looked into, which the two lists share.
/// </summary>
internal sealed class FrameDraws(TriangleBoxes boxes)
{
    private const int FirstVertices = 4096;
    private const int FirstIndices = 8192;

    private Vertex[] vertices = new Vertex[FirstVertices];
    private int[] indices = new int[FirstIndices];
    private Vector2[] onScreen = new Vector2[FirstVertices];
    private Vector2[] heldCorners = [];
    private int heldCornerCount;

    public List<DrawCommand> Commands { get; } = [];

    /// <summary>The rectangles that large, loose draws were split into, which their commands point at.</summary>
    public List<RectInt> Pieces { get; } = [];

    /// <summary>The draws of objects, by the object and the draw's place among its draws.</summary>
    public Dictionary<long, ShownDraw> Shown { get; } = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public Span<DrawCommand> CommandSpan => CollectionsMarshal.AsSpan(Commands);

    public void Clear()
    {
        Commands.Clear();
        Pieces.Clear();
        Shown.Clear();
        VertexCount = IndexCount = heldCornerCount = 0;
        boxes.Begin();
    }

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

    /// <summary>
    /// Gives back the room that a busier scene left behind, keeping room for twice what this frame holds, so that the next
    /// frames of the scene grow nothing again. The packed stores stay: what they hold changes from frame to frame, and they
    /// never outgrow the vertices and triangles.
    /// </summary>
    public void Shrink()
    {
        var vertexRoom = Room.ToKeep(VertexCount, FirstVertices);
        Room.ShrinkTo(ref vertices, vertexRoom);
        Room.ShrinkTo(ref onScreen, vertexRoom);
        Room.ShrinkTo(ref indices, Room.ToKeep(IndexCount, FirstIndices));
        Commands.Capacity = Math.Min(Commands.Capacity, Room.ToKeep(Commands.Count, 0));
        Pieces.Capacity = Math.Min(Pieces.Capacity, Room.ToKeep(Pieces.Count, 0));
        Shown.TrimExcess(Room.ToKeep(Shown.Count, 0));
    }

    /// <summary>Placed vertices in the world.</summary>
    public Span<Vertex> Vertices(int first, int count) => vertices.AsSpan(first, count);

    /// <summary>Triangles, numbered from their draw's first vertex.</summary>
    public Span<int> Indices(int first, int count) => indices.AsSpan(first, count);

    /// <summary>Where vertices are drawn on the screen, in pixels; where a held draw was last drawn.</summary>
    public Span<Vector2> Corners(int first, int count) => onScreen.AsSpan(first, count);

    /// <summary>Keeps where a held draw's vertices truly are on the screen; gives where they lie, for its <see cref="ShownDraw"/>.</summary>
    public int KeepTrueCorners(ReadOnlySpan<Vector2> corners)
    {
        var first = heldCornerCount;
        Room.Reserve(ref heldCorners, first + corners.Length);
        corners.CopyTo(heldCorners.AsSpan(first));
        heldCornerCount += corners.Length;
        return first;
    }

    /// <summary>Where the vertices of an object's draw truly are on the screen: where it is drawn, unless it is held.</summary>
    public ReadOnlySpan<Vector2> TrueCornersOf(in ShownDraw shown) => shown.IsHeld
        ? heldCorners.AsSpan(shown.TrueCorners, shown.VertexCount)
        : onScreen.AsSpan(shown.FirstVertex, shown.VertexCount);

    public Span<Vertex> VerticesOf(in DrawCommand command) => Vertices(command.FirstVertex, command.VertexCount);

    public Span<int> IndicesOf(in DrawCommand command) => Indices(command.FirstIndex, command.IndexCount);

    public Span<Vector2> CornersOf(in DrawCommand command) => Corners(command.FirstVertex, command.VertexCount);

    /// <summary>The boxes of a draw's triangles on the screen, found the first time that they are asked for in a frame.</summary>
    public ReadOnlySpan<TriangleBox> BoxesOf(ref DrawCommand command)
    {
        var count = command.IndexCount / 3;
        if (command.BoxedIn != boxes.Frame)
        {
            (command.FirstBox, command.BoxedIn) = (boxes.Add(count), boxes.Frame);
            TriangleBox.Find(CornersOf(command), IndicesOf(command), boxes.At(command.FirstBox, count));
        }

        return boxes.At(command.FirstBox, count);
    }
}
