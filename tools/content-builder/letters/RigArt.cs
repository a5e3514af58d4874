namespace Glyphora.ContentBuilder.Letters;

/// <summary>The pieces of <c>rig.svg</c>, stored once in a bundle for all its letters.</summary>
internal sealed class RigArt(ArtBundle bundle, Drawing rig)
{
    private readonly Dictionary<string, Mesh> meshes = [];

    public ArtBundle Bundle => bundle;

    /// <summary>The mesh of a group, around its pivot.</summary>
    public Mesh this[string id] => meshes.GetValueOrDefault(id) ?? (meshes[id] = Compile(Group(rig, id)));

    public static Drawing Group(Drawing rig, string id) =>
        rig.Groups.FirstOrDefault(group => group.Id == id) ?? throw rig.Source.Fault($"The rig has no group \"{id}\".");

    public Vector2 PivotOf(string id)
    {
        var pivot = Group(rig, id).Pivot;
        return new((float)pivot.X, (float)pivot.Y);
    }

    private Mesh Compile(Drawing group) => bundle.MeshOf(PieceCompiler.Pack(group.Shapes(), group.Pivot, group.Source));
}
