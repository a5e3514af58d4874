namespace Quil.Engine;

/// <summary>
/// One draw of the screen, or one fill, as a frame recorded it: its look, where its placed vertices and triangles lie in the
/// frame's draw list, the pixels that it can touch and its fingerprint; and, for the frame's own use, the pieces that it was
/// split into, where the boxes of its triangles lie once they were found, and whether it was drawn yet.
/// </summary>
internal struct DrawCommand
{
    public bool IsClear;
    public Color Color;
    public int State;
    public bool IsOpaque;
    public float Coverage;
    public Surface Surface;
    public RectInt Pixels;
    public ulong Hash;
    public int FirstVertex;
    public int VertexCount;
    public int FirstIndex;
    public int IndexCount;
    public int FirstPiece;
    public int PieceCount;
    public bool IsDrawn;
    public int FirstBox;

    /// <summary>The frame of the round's <see cref="TriangleBoxes"/> in which the boxes at <see cref="FirstBox"/> were found; 0 for none.</summary>
    public int BoxedIn;
}

/// <summary>
/// A draw of an object as a frame kept it: where its vertices and indices lie, on what surface, from what inputs, its
/// fingerprint and edges, and whether it was held where it had been drawn before, with where its true corners lie then, and
/// since when it has been shown there.
/// </summary>
internal readonly record struct ShownDraw(
    int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, ulong Place, ulong Inputs, ulong Hash, Edges Edges,
    int Since, bool IsHeld, int TrueCorners);
