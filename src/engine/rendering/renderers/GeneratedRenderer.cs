namespace Quil.Engine;

/// <summary>A renderer that makes its own vertex-coloured mesh whenever it is asked for it.</summary>
public abstract class GeneratedRenderer : Renderer
{
    private static MeshBuilder Builder => GameInstance.Current.Get<Scratch>().Builder;

    private Mesh? mesh;

    protected internal sealed override Mesh CurrentMesh
    {
        get
        {
            var builder = Builder;
            Generate(builder);
            return builder.MoveTo(Exists(mesh) ? mesh : mesh = new Mesh());
        }
    }

    protected internal override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    /// <summary>Vertex colours, with rims that fade where edges are smoothed.</summary>
    protected internal override Material FallbackMaterial =>
        Material.SharedFor(BuiltInShaders.VertexColor, SmoothEdges.RimsKeyword);

    /// <summary>
    /// How far the corners of the rims go out (<see cref="EdgeWays"/>): half a pixel where the material fades them, and not at
    /// all where it does not, so that a shape drawn with another material keeps its size.
    /// </summary>
    private protected float RimReach =>
        ((MaterialSpan.Length > 0 ? MaterialSpan[0] : null) ?? FallbackMaterial) is { IsDestroyed: false } material
        && material.HasKeyword(SmoothEdges.RimsKeyword) && material.Shader is { FeathersEdges: true }
            ? SmoothEdges.RimReach
            : 0;

    /// <summary>Adds the triangles, in world space.</summary>
    protected abstract void Generate(MeshBuilder builder);

    protected override void OnDestroy() => mesh?.DestroyNow();

    private sealed class Scratch
    {
        public readonly MeshBuilder Builder = new();
    }
}
