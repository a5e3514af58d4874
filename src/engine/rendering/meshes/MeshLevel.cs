namespace Quil.Engine;

/// <summary>A coarser level of detail of a mesh, and the farthest that its outline lies from the mesh's, in its units.</summary>
public sealed record MeshLevel(Mesh Mesh, float Error);
