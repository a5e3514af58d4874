namespace Quil.Engine;

/// <summary>
/// A coarser level of detail of a mesh, and the farthest that its outline lies from the mesh's, in its units. It is made
/// when a draw first takes it.
/// </summary>
public sealed class MeshLevel(Func<Mesh> make, float error)
{
    private Mesh? mesh;

    public float Error { get; } = error;

    public Mesh Mesh => mesh ??= make();
}
