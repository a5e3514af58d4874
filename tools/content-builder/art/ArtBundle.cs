using Quil.ToolKit.SvgComponentsAndCompressor;

namespace Glyphora.ContentBuilder;

/// <summary>A bundle being written, whose vector art stays compressed.</summary>
public sealed class ArtBundle
{
    /// <summary>How much nearer the camera each layer of a picture lies than the one before.</summary>
    public const float DepthStep = 0.1f;

    public BundleWriter Writer { get; init; } = new();

    /// <summary>The mesh for bytes from <see cref="FlatMesh.Pack"/>.</summary>
    public Mesh MeshOf(byte[] packed)
    {
        var mesh = VectorArt.ToMesh(packed);
        Writer.Encode(mesh, VectorArt.Codec, packed);
        return mesh;
    }

    /// <summary>
    /// Makes an object show a compiled drawing, with a child for each piece. Returns every piece's object, parents first.
    /// </summary>
    public List<(Piece Piece, SceneObject Object)> Show(Piece piece, SceneObject target)
    {
        if (piece.Mesh is not null)
            target.WithMesh(MeshOf(piece.Mesh));

        List<(Piece, SceneObject)> shown = [(piece, target)];
        foreach (var child in piece.Children)
            shown.AddRange(Show(child, target.Child(child.Id).At(child.X, child.Y, (piece.Layer - child.Layer) * DepthStep)));

        return shown;
    }
}
