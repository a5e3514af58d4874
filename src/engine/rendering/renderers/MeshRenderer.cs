namespace Quil.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> beside it.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    protected internal override Mesh? CurrentMesh => (Exists(filter) ? filter : filter = Get<MeshFilter>())?.SharedMesh;
}
