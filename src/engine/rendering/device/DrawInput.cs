namespace Quil.Engine;

/// <summary>
/// One draw as it is handed to the round's recorder or to the batcher: its look, with the shader resolved, and pass;
/// whether its triangles are opaque and how much of the viewport they cover; its surface; its vertices, triangles and the
/// first vertex that they count from; its placement, tint and tiling; whether it keeps its vertex colours and turns its
/// ways out; the name of its source (zero for vertices made anew) and its owner (zero for none).
/// </summary>
internal readonly ref struct DrawInput(
    in Look look, int pass, bool opaque, float coverage, in Surface surface, ReadOnlySpan<Vertex> source,
    ReadOnlySpan<int> triangles, int firstVertex, in Matrix4x4 toWorld, Color tint, Vector4 tiling, bool keepsColors,
    bool turnsWays, ulong sourceName = 0, int owner = 0)
{
    public readonly Look Look = look;
    public readonly int Pass = pass;
    public readonly bool Opaque = opaque;
    public readonly float Coverage = coverage;
    public readonly Surface Surface = surface;
    public readonly ReadOnlySpan<Vertex> Source = source;
    public readonly ReadOnlySpan<int> Triangles = triangles;
    public readonly int FirstVertex = firstVertex;
    public readonly Matrix4x4 ToWorld = toWorld;
    public readonly Color Tint = tint;
    public readonly Vector4 Tiling = tiling;
    public readonly bool KeepsColors = keepsColors;
    public readonly bool TurnsWays = turnsWays;
    public readonly ulong SourceName = sourceName;
    public readonly int Owner = owner;

    /// <summary>Places the source as the draw places it.</summary>
    public void Place(Span<Vertex> placed) => Placement.Place(Source, placed, ToWorld, Tint, Tiling, KeepsColors, TurnsWays);
}
