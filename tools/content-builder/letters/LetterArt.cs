/*
 * Packs groups of the rig drawing into meshes on first request and returns the same mesh from then
 * on, so that letters share it. A new mesh is also given to the bundle with the packed bytes it
 * came from. The extensions find groups and put meshes on scene objects.
 */
using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>The meshes of one bundle: those of <c>rig.svg</c>, which its letters share, and each letter's own.</summary>
internal sealed class LetterArt(BundleWriter bundle, Drawing rig)
{
    private readonly Dictionary<string, Mesh> pieces = [];

    /// <summary>A group of the rig, around its pivot.</summary>
    public Mesh this[string id]
    {
        get
        {
            // Comes before the cache, because packing needs the group's shapes, pivot and source;
            // an unknown id throws here.
            var group = rig.Group(id);
            return pieces.GetValueOrDefault(id) ?? (pieces[id] = Mesh(PieceCompiler.Pack(group.Shapes(), group.Pivot, group.Source)));
        }
    }

    public Vector2 PivotOf(string id) => new((float)rig.Group(id).Pivot.X, (float)rig.Group(id).Pivot.Y);

    public Mesh Mesh(byte[] packed)
    {
        var mesh = VectorArt.ToMesh(packed);
        bundle.Encode(mesh, VectorArt.Codec, packed);
        return mesh;
    }
}

internal static class LetterArtExtensions
{
    public static Drawing Group(this Drawing rig, string id) =>
        rig.Groups.FirstOrDefault(group => group.Id == id) ?? throw rig.Source.Fault($"The rig has no group \"{id}\".");

    public static SceneObject Showing(this SceneObject target, Mesh mesh, Material? material = null) => target
        .With<MeshFilter>(filter => filter.SharedMesh = mesh)
        .With<MeshRenderer>(renderer => renderer.SharedMaterial = material ?? Material.Default);
}
