using System.Runtime.CompilerServices;

namespace Quil.Engine;

/// <summary>
/// What decides how a graphic over the cameras' picture looks, which no draw list follows, held as references and
/// versions: its mesh and the mesh's version, its placement, its materials and block of values with their versions (mixed
/// into one number), the versions of the textures that they read (summed, and looked at only after some texture changed),
/// the global values, its order, layer and whether it is on. Whatever changes how it looks changes one of these: meshes,
/// materials and blocks count their changes in their setters, and a texture counts its own in <see cref="Texture.Change"/>,
/// with one more while changed pixels wait to be shown at the next draw that reads them.
/// </summary>
internal sealed class DrawStamp
{
    private Mesh? mesh;
    private int meshVersion;
    private Matrix4x4 toWorld;
    private ulong looks;
    private int textureChanges = -1;
    private int textures;
    private (int Order, int Layer, bool IsSeen) place;

    /// <summary>The mesh that the renderer draws now, where its camera may see it.</summary>
    public Mesh? Mesh => mesh;

    public ref readonly Matrix4x4 ToWorld => ref toWorld;

    /// <summary>Takes the stamp of a renderer that is drawn where it is seen; whether it changed.</summary>
    public bool Take(Renderer renderer, bool isSeen)
    {
        var nowPlace = (renderer.SortingOrder, renderer.SceneObject.Layer, isSeen);
        renderer.PrepareOverrides();
        var nowMesh = isSeen ? renderer.CurrentMesh : null;
        var nowToWorld = isSeen ? renderer.MeshToWorld : default;
        var nowLooks = LooksOf(renderer);
        var changed = nowPlace != place || nowMesh != mesh || (nowMesh is not null && nowMesh.Version != meshVersion)
            || nowLooks != looks || !nowToWorld.Equals(toWorld);
        if (changed || textureChanges != Texture.Changes)
        {
            var nowTextures = TexturesOf(renderer);
            changed |= nowTextures != textures;
            (textures, textureChanges) = (nowTextures, Texture.Changes);
        }

        (place, mesh, meshVersion, looks, toWorld) = (nowPlace, nowMesh, nowMesh?.Version ?? 0, nowLooks, nowToWorld);
        return changed;
    }

    /// <summary>The materials that the renderer draws with, each named with its version, and its block of values and the global ones.</summary>
    private static ulong LooksOf(Renderer renderer)
    {
        var materials = renderer.MaterialSpan;
        var hash = DrawHash.Mix(DrawHash.Seed, DrawHash.Pair(Shader.Globals.Version, renderer.Overrides?.Version ?? -1));
        hash = DrawHash.Mix(hash, (ulong)(renderer.Overrides is { } overrides ? RuntimeHelpers.GetHashCode(overrides) : 0));
        for (var i = 0; i < Math.Max(materials.Length, 1); i++)
        {
            var material = (i < materials.Length ? materials[i] : null) ?? renderer.FallbackMaterial;
            hash = DrawHash.Mix(hash, material is null ? 0 : DrawHash.Pair(material.InstanceId, material.IsDestroyed ? -1 : material.Version));
        }

        return hash;
    }

    /// <summary>The versions of the textures that the renderer's materials, block and the global values name, added up.</summary>
    private static int TexturesOf(Renderer renderer)
    {
        var sum = Sum(Shader.Globals) + (renderer.Overrides is { } overrides ? Sum(overrides) : 0);
        var materials = renderer.MaterialSpan;
        for (var i = 0; i < Math.Max(materials.Length, 1); i++)
        {
            if (((i < materials.Length ? materials[i] : null) ?? renderer.FallbackMaterial) is { } material)
                sum += Sum(material.Values);
        }

        return sum;
    }

    /// <summary>The versions of the textures that a block of values names, added up.</summary>
    internal static int Sum(PropertyBlock values)
    {
        var sum = 0;
        foreach (var (_, value) in values.EntrySpan)
            sum += value.Texture is { } texture ? texture.ContentVersion + (texture.HasChangeComing ? 1 : 0) : 0;

        return sum;
    }
}
