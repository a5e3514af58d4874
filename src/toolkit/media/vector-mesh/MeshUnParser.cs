namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>
/// Makes the meshes of <see cref="BytesLinkContainer"/>s, shares them, and frees each when its last user is gone.
/// </summary>
public static partial class MeshUnParser
{
    private static State Game => GameInstance.Current.Get<State>();

    public static Dictionary<LinkHash, MeshNum> UnPackedMeshes => Game.UnPackedMeshes;

    /// <summary>Gives the container's object its mesh and, when baked, its material.</summary>
    public static void Unpack(BytesLinkContainer container)
    {
        if (KeyOf(container) is not { } key)
            return;

        if (UnPackedMeshes.TryGetValue(key, out var entry))
            entry.num++;
        else if ((entry = MirrorTwin(key) ?? Generate(container, key)) is not null)
            UnPackedMeshes[key] = entry;
        else
            return;

        SetMesh(container.Transform, entry.mesh);
        if (entry.mat is not null)
            SetMaterial(container.Transform, entry.mat);
    }

    /// <summary>Gives back what <see cref="Unpack"/> lent.</summary>
    public static void Decrement(BytesLinkContainer container)
    {
        if (KeyOf(container) is not { } key || !UnPackedMeshes.TryGetValue(key, out var entry) || --entry.num > 0)
            return;

        entry.mesh.Destroy();
        if (entry.mat is not null && !UnPackedMeshes.ContainsKey(key.Twin))
        {
            entry.mat.MainTexture?.Destroy();
            entry.mat.Destroy();
        }

        // Meshes that only served as a source need no such care: the engine collects assets that nothing refers to.
        UnPackedMeshes.Remove(key);
    }

    /// <summary>Forgets every entry without destroying anything.</summary>
    public static void ClearDictionary() => UnPackedMeshes.Clear();

    /// <summary>
    /// A new mesh from the container's bytes; null, and an error in the log, when they are missing or malformed.
    /// </summary>
    public static Mesh? BytesConvertToMesh(BytesLinkContainer container)
    {
        if (!EngineObject.Exists(container.link))
        {
            EngineLog.Error("link is empty");
            return null;
        }

        try
        {
            var data = VectorMeshReader.Read(container.link.Bytes);
            return new Mesh
            {
                Vertices = data.Vertices,
                Triangles = data.Triangles,
                Uv = data.Uv,
                Uv2 = data.Gradients,
                BoneWeights = data.BoneWeights,
                BindPoses = data.BindPoses,
            };
        }
        catch (InvalidDataException fault)
        {
            EngineLog.Error($"The vector mesh \"{container.link.Name}\" is malformed: {fault.Message}");
            return null;
        }
    }

    /// <summary>A new mesh, flipped along x and with its winding kept. It has no skin.</summary>
    public static Mesh MirrorMesh(Mesh source)
    {
        var triangles = source.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);

        return new Mesh
        {
            Vertices = Array.ConvertAll(source.Vertices, vertex => vertex with { X = -vertex.X }),
            Triangles = triangles,
            Uv = source.Uv,
            Uv2 = source.Uv2,
            Colors32 = source.Colors32,
            Outwards = Array.ConvertAll(source.Outwards, way => way with { X = -way.X }),
            StripIndices = source.StripIndices,
        };
    }

    public static void SetMesh(Transform target, Mesh mesh)
    {
        if (target.Get<SkinnedMeshRenderer>() is { } skin)
            skin.SharedMesh = mesh;
        else
            (target.Get<MeshFilter>() ?? target.SceneObject.Add<MeshFilter>()).SharedMesh = mesh;
    }

    public static void SetMaterial(Transform target, Material material) => target.Get<Renderer>()?.SharedMaterial = material;

    private static LinkHash? KeyOf(BytesLinkContainer container) =>
        container.link is null ? null : new LinkHash(container.link, container.mirror, container.render);

    private static MeshNum? MirrorTwin(LinkHash key)
    {
        // Mirroring loses the skin, so a skinned original is always read from its file.
        var needsSkin = key is { mirror: false, render: false } && VectorMeshReader.HasSkin(key.text.Bytes);
        return !needsSkin && UnPackedMeshes.TryGetValue(key.Twin, out var twin)
            ? new MeshNum(MirrorMesh(twin.mesh), twin.mat)
            : null;
    }

    private static MeshNum? Generate(BytesLinkContainer container, LinkHash key) =>
        key.render ? GenerateRenderMesh(container, key) : GenerateNotRenderMesh(container);

    private static MeshNum? GenerateRenderMesh(BytesLinkContainer container, LinkHash key)
    {
        var source = UnPackedMeshes.GetValueOrDefault(new LinkHash(key.text, false, false))?.mesh
            ?? BytesConvertToMesh(container);
        if (source is null)
            return null;

        var renderer = container.Get<Renderer>() ?? container.SceneObject.Add<MeshRenderer>();
        var material = RenderMeshToTex(source, renderer, out var quad, container.optimalAngle);
        return new MeshNum(key.mirror ? MirrorMesh(quad) : quad, material);
    }

    private static MeshNum? GenerateNotRenderMesh(BytesLinkContainer container) =>
        BytesConvertToMesh(container) is { } mesh ? new MeshNum(container.mirror ? MirrorMesh(mesh) : mesh) : null;

    /// <summary>The choices that make one shared mesh.</summary>
    public readonly record struct LinkHash(TextAsset text, bool mirror, bool render)
    {
        internal LinkHash Twin => new(text, !mirror, render);
    }

    /// <summary>A shared mesh, its material if it is baked, and the number of its users.</summary>
    public sealed class MeshNum(Mesh mesh, int num = 1, Material? mat = null)
    {
        public readonly Material? mat = mat;
        public readonly Mesh mesh = mesh;
        public int num = num;

        public MeshNum(Mesh mesh, Material? mat)
            : this(mesh, 1, mat)
        {
        }
    }

    private sealed class State
    {
        public readonly Dictionary<LinkHash, MeshNum> UnPackedMeshes = [];
    }
}
