namespace Quil.Engine;

/// <summary>Names the mesh that the <see cref="MeshRenderer"/> beside it draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? ownMesh;

    [Serialized]
    public Mesh? SharedMesh
    {
        get;
        set
        {
            field = value;
            SceneObject?.NoteLookChanged();
        }
    }

    /// <summary>This filter's own mesh, copied from the shared one at the first read.</summary>
    public Mesh Mesh
    {
        get => ownMesh is { IsDestroyed: false } && ownMesh == SharedMesh
            ? ownMesh
            : Mesh = Exists(SharedMesh) ? SharedMesh.Copy() : new Mesh();
        set => SharedMesh = ownMesh = value;
    }
}
