namespace Quil.Engine;

/// <summary>
/// A renderer that makes its own vertex-coloured mesh, in world space: again only after it said that its shape changed,
/// its object moved where the shape follows it, or the reach of its rims changed.
/// </summary>
public abstract class GeneratedRenderer : Renderer
{
    private static MeshBuilder Builder => GameInstance.Current.Get<Scratch>().Builder;

    private Mesh? mesh;

    // The reach of the rims that the mesh was made with; not a number until it is made, and once it is to be made again.
    private float madeWithReach = float.NaN;

    // Where the object was when the mesh was made, for a shape that follows it.
    private Matrix4x4 madeAt;

    protected internal sealed override Mesh CurrentMesh
    {
        get
        {
            var reach = RimReach;
            var at = FollowsTransform ? Transform.LocalToWorld : default;
            if (Exists(mesh) && madeWithReach == reach && madeAt.Equals(at))
                return mesh;

            var builder = Builder;
            Generate(builder, reach);
            (madeWithReach, madeAt) = (reach, at);
            return builder.MoveTo(Exists(mesh) ? mesh : mesh = new Mesh());
        }
    }

    protected internal override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    /// <summary>Whether the shape is made from where the object is, whose moves note the renderer already.</summary>
    private protected virtual bool FollowsTransform => false;

    /// <summary>Vertex colours, with rims that fade where edges are smoothed.</summary>
    protected internal override Material FallbackMaterial =>
        Material.SharedFor(BuiltInShaders.VertexColor, SmoothEdges.RimsKeyword);

    /// <summary>
    /// How far the corners of the rims go out (<see cref="EdgeWays"/>): half a pixel where the material fades them, and not at
    /// all where it does not, so that a shape drawn with another material keeps its size.
    /// </summary>
    private float RimReach =>
        DrawnMaterial(0) is { IsDestroyed: false } material
        && material.HasKeyword(SmoothEdges.RimsKeyword) && material.Shader is { FeathersEdges: true }
            ? SmoothEdges.RimReach
            : 0;

    /// <summary>Has the mesh made again, and tells the cameras: whatever changes the shape calls it.</summary>
    private protected void Remake()
    {
        madeWithReach = float.NaN;
        NoteLookChanged();
    }

    /// <summary>Sets a value that the shape is made from, and has it made again if the value is new.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        if (SetLook(ref field, value))
            madeWithReach = float.NaN;
    }

    /// <summary>Adds the triangles, in world space, with the corners of their rims going out as far as the reach given.</summary>
    protected abstract void Generate(MeshBuilder builder, float rimReach);

    protected override void OnDestroy() => mesh?.DestroyNow();

    private sealed class Scratch
    {
        public readonly MeshBuilder Builder = new();
    }
}
