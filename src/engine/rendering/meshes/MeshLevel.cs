namespace Quil.Engine;

/// <summary>
/// A coarser level of detail of a mesh, and the farthest that its outline lies from the mesh's, in its units. A level read
/// from a bundle is made when a draw first takes it.
/// </summary>
public sealed class MeshLevel
{
    private Func<Mesh>? make;
    private Mesh? mesh;

    public MeshLevel(Mesh mesh, float error) => (this.mesh, Error) = (mesh, error);

    public MeshLevel(Func<Mesh> make, float error) => (this.make, Error) = (make, error);

    public float Error { get; }

    public Mesh Mesh => mesh ??= make!();
}
