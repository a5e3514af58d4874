namespace Quil.Engine;

/// <summary>A renderer that makes its own vertex-coloured mesh whenever it is asked for it.</summary>
public abstract class GeneratedRenderer : Renderer
{
    private static readonly MeshBuilder Builder = new();

    private Mesh? mesh;

    protected internal sealed override Mesh CurrentMesh
    {
        get
        {
            Generate(Builder);
            return Builder.MoveTo(Exists(mesh) ? mesh : mesh = new Mesh());
        }
    }

    protected internal override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    protected internal override Material FallbackMaterial => Material.Default;

    /// <summary>Adds the triangles, in world space.</summary>
    protected abstract void Generate(MeshBuilder builder);

    protected override void OnDestroy() => mesh?.DestroyNow();
}
