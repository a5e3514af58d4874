namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// A coarser level of detail of vector art: the parts of its shapes simplified, and the farthest that their outline lies
/// from the art's, in the units of the mesh.
/// </summary>
public sealed record ArtLevel(float Error, IReadOnlyList<VectorPart> Parts);
