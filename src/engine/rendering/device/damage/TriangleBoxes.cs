namespace Quil.Engine;

/// <summary>
/// The boxes on the screen of the triangles that a frame looked into, packed, for that frame only: the two draw lists of the
/// round share one, since the last frame's boxes are never read again.
/// </summary>
internal sealed class TriangleBoxes
{
    private TriangleBox[] boxes = [];
    private int count;

    /// <summary>Starts a frame, forgetting the boxes of the last.</summary>
    public void Begin() => count = 0;

    /// <summary>Makes room for the boxes of a draw's triangles; gives where they begin.</summary>
    public int Add(int triangles)
    {
        Room.Reserve(ref boxes, count + triangles);
        count += triangles;
        return count - triangles;
    }

    public Span<TriangleBox> At(int first, int triangles) => boxes.AsSpan(first, triangles);
}
