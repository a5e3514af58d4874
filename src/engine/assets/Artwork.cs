namespace Quil.Engine;

/// <summary>The compiled drawings of <c>content/art</c>, each named by its path there without ".svg".</summary>
/// <example><c>stage.Art("meadow/tree").At(600, -200, 90).Scaled(1.5f)</c></example>
public static class Artwork
{
    public const string Folder = "Art/";

    /// <summary>The drawing's template itself, not a copy.</summary>
    public static SceneObject Load(string path) =>
        Resources.Load<SceneObject>(Folder + path) ?? throw new ArgumentException($"There is no art \"{path}\".", nameof(path));

    /// <summary>The mesh of a drawing that has no named groups, for particles and the like.</summary>
    public static Mesh MeshOf(string path) => Load(path).Require<MeshFilter>().SharedMesh!;

    extension(SceneObject target)
    {
        /// <summary>
        /// Adds a drawing as the last child, on the parent's layer and named like its file unless given a name.
        /// </summary>
        public SceneObject Art(string path, string? name = null) => target.Child(Load(path), name).OnLayer(target.Layer);

        /// <summary>Makes the object itself show a drawing that has no named groups.</summary>
        public SceneObject WithArt(string path) => target.WithMesh(MeshOf(path));

        /// <summary>Makes the object show a mesh: in its vertex colours, unless given a material.</summary>
        public SceneObject WithMesh(Mesh mesh, Material? material = null) => target
            .With<MeshFilter>(filter => filter.SharedMesh = mesh)
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = material ?? Material.Default);
    }
}
