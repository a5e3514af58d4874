namespace Quil.Engine;

/// <summary>
/// One draw of the screen, or one fill, as a frame recorded it: its look, where its placed vertices and triangles lie in the
/// round's store, the pixels that it can touch and its fingerprint, which for a draw placed where it is is that of the
/// inputs that decided it; for a draw of an object, the object and whether it was held where it had been drawn before;
/// and, for the frame's own use, whether it was drawn yet and whether it was kept from the last frame as it was.
/// </summary>
internal struct DrawCommand
{
    public bool IsClear;
    public Color Color;
    public bool IsOpaque;
    public float Coverage;
    public Surface Surface;
    public RectInt Pixels;
    public ulong Hash;
    public int FirstVertex;
    public int VertexCount;
    public int FirstIndex;
    public int IndexCount;
    public bool IsDrawn;

    /// <summary>
    /// For a draw kept from the last frame, as its object's list found nothing of it changed, held there as it was, or drawn
    /// afresh from the same inputs as its draw there, one more than its place in the last frame's list; 0 for any other. Only these draws of an object count as unchanged.
    /// </summary>
    public int KeptFrom;

    /// <summary>Whether the draw reads a texture, whose pixels may change while the draw waits to be drawn.</summary>
    public bool ReadsTextures;

    /// <summary>The object that made the draw; 0 for none.</summary>
    public int Owner;

    /// <summary>
    /// A fingerprint of all that decides the draw's pixels but where it is placed, which is 0 for vertices made anew; and
    /// of its mesh's triangles, the same for draws that share them.
    /// </summary>
    public ulong Tone;
    public ulong Shape;

    /// <summary>Where the draw lies on the screen, unrounded: where it is drawn, if it is held.</summary>
    public Edges Edges;

    /// <summary>The frame since which the draw has been shown where it is.</summary>
    public int Since;

    /// <summary>Whether the draw stays where it was last drawn, with its true corners at <see cref="TrueCorners"/>.</summary>
    public bool IsHeld;
    public int TrueCorners;
}
