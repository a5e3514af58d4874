namespace Glyphora.ContentBuilder;

/// <summary>A compiled group of a drawing: plain data, so that it can be cached.</summary>
/// <param name="X">With <paramref name="Y"/>, the pivot, relative to that of the parent.</param>
/// <param name="Layer">Its place in painter's order within the whole picture, from 0 at the back.</param>
/// <param name="Mesh">Its own shapes around its pivot, packed by <see cref="FlatMesh"/>; null when it has none.</param>
public sealed record Piece(string Id, string? Role, float X, float Y, int Layer, byte[]? Mesh, Piece[] Children)
{
    /// <summary>The middle of all that it shows, relative to its pivot.</summary>
    public (float X, float Y) Middle { get; init; }

    /// <summary>The extent of all that it shows.</summary>
    public (float Width, float Height) Size { get; init; }

    public IEnumerable<Piece> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}
