using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// The draw list of one frame of the screen: its draws and fills in order, the vertices placed in the world and on the
/// screen, the triangles, and the draws of each object by key. The round keeps two, this frame's and the last drawn one's.
/// </summary>
internal sealed class FrameDraws
{
    private Vertex[] vertices = new Vertex[4096];
    private int[] indices = new int[8192];
    private Vector2[] onScreen = new Vector2[4096];
    private Vector2[] truly = new Vector2[4096];
    private Vector3[] truePlaces = [];
    private TriangleBox[] boxes = new TriangleBox[2048];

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
        VertexCount = IndexCount = 0;
    }

    /// <summary>Makes room for a draw's vertices and triangles; gives where they begin.</summary>
    public (int FirstVertex, int FirstIndex) Append(int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length)
        {
            var size = Math.Max(vertices.Length * 2, VertexCount + vertexCount);
            Array.Resize(ref vertices, size);
            Array.Resize(ref onScreen, size);
            Array.Resize(ref truly, size);
        }

        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));

        var first = (VertexCount, IndexCount);
        (VertexCount, IndexCount) = (VertexCount + vertexCount, IndexCount + indexCount);
        return first;
    }

    /// <summary>Placed vertices in the world.</summary>
    public Span<Vertex> Vertices(int first, int count) => vertices.AsSpan(first, count);

    /// <summary>Triangles, numbered from their draw's first vertex.</summary>
    public Span<int> Indices(int first, int count) => indices.AsSpan(first, count);

    /// <summary>Where vertices are drawn on the screen, in pixels; where a held draw was last drawn.</summary>
    public Span<Vector2> Corners(int first, int count) => onScreen.AsSpan(first, count);

    /// <summary>Where vertices truly are on the screen, held or not.</summary>
    public Span<Vector2> TrueCorners(int first, int count) => truly.AsSpan(first, count);

    /// <summary>Where the vertices of a held draw truly are in the world.</summary>
    public Span<Vector3> TruePlaces(int first, int count)
    {
        if (truePlaces.Length < first + count)
            Array.Resize(ref truePlaces, Math.Max(vertices.Length, first + count));

        return truePlaces.AsSpan(first, count);
    }

    public Span<Vertex> VerticesOf(in DrawCommand command) => Vertices(command.FirstVertex, command.VertexCount);

    public Span<int> IndicesOf(in DrawCommand command) => Indices(command.FirstIndex, command.IndexCount);

    public Span<Vector2> CornersOf(in DrawCommand command) => Corners(command.FirstVertex, command.VertexCount);

    /// <summary>The boxes of a draw's triangles on the screen, found the first time that they are asked for in a frame.</summary>
    public ReadOnlySpan<TriangleBox> BoxesOf(ref DrawCommand command)
    {
        var (first, count) = (command.FirstIndex / 3, command.IndexCount / 3);
        if (!command.IsBoxed)
        {
            if (boxes.Length < (IndexCount / 3) + 1)
                Array.Resize(ref boxes, Math.Max(boxes.Length * 2, (IndexCount / 3) + 1));

            TriangleBox.Find(CornersOf(command), IndicesOf(command), boxes.AsSpan(first, count));
            command.IsBoxed = true;
        }

        return boxes.AsSpan(first, count);
    }
}
