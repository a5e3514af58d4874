namespace Quil.Engine;

/// <summary>
/// A renderer that makes its own vertex-coloured mesh: whenever it is asked for it, or, for one that says when its shape
/// changes, only after it said so or the reach of its rims changed.
/// </summary>
public abstract class GeneratedRenderer : Renderer
{
    private static MeshBuilder Builder => GameInstance.Current.Get<Scratch>().Builder;

    private Mesh? mesh;

    // The reach of the rims that the mesh was made with; not a number until it is made, and once it is to be made again.
    private float madeWithReach = float.NaN;

    protected internal sealed override Mesh CurrentMesh
    {
        get
        {
            var reach = RimReach;
            if (!PullsItsLook && Exists(mesh) && madeWithReach == reach)
                return mesh;

            var builder = Builder;
            Generate(builder);
            madeWithReach = reach;
            return builder.MoveTo(Exists(mesh) ? mesh : mesh = new Mesh());
        }
    }

    protected internal override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    // Its mesh is made as it is drawn, unless it says when its shape changes.
    internal override bool PullsItsLook => true;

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

    /// <summary>For a renderer that says when its shape changes: has its mesh made again, and tells the cameras.</summary>
    private protected void Remake()
    {
        madeWithReach = float.NaN;
        NoteLookChanged();
    }

    /// <summary>Adds the triangles, in world space.</summary>
    protected abstract void Generate(MeshBuilder builder);

    protected override void OnDestroy() => mesh?.DestroyNow();

    private sealed class Scratch
    {
        public readonly MeshBuilder Builder = new();
    }
}
