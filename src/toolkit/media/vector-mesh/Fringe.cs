namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// A run of a part's outline, with the part on its left, that is drawn with a feathered edge; closed when it goes all round.
/// Its corners are corners of the part's triangles. Its fade may reach inside as well as out (<see cref="EdgeStrips"/>) where
/// the part lies over nothing of its own art (centred), or where one plain colour of it shows all along just outside, whose
/// ramp <see cref="Outside"/> names (-1 for none).
/// </summary>
public sealed record Fringe(Vector2[] Corners, bool IsClosed, bool IsCentred = false, int Outside = -1);

/// <summary>
/// Vector art as a mesh takes it: the triangles in painter's order, then the last <see cref="StripIndices"/> indices, the
/// strips along the fringes (<see cref="EdgeStrips"/>), whose outer corners have the way out, one unit long across the edge,
/// in <see cref="Outwards"/> (zero elsewhere; empty without fringes).
/// </summary>
public sealed record DecodedArt(Vector3[] Vertices, Color32[] Colours, int[] Triangles, Vector2[] Outwards)
{
    public int StripIndices { get; init; }

    /// <summary>Coarser levels of detail, finest first, each with the farthest that its outline lies from this one's.</summary>
    public IReadOnlyList<CoarserArt> Coarser { get; init; } = [];
}
