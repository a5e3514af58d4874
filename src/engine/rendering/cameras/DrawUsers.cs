namespace Quil.Engine;

/// <summary>
/// Which renderers of a draw list draw with each mesh, material and texture, as the list last found them, so that a note
/// of a change of one that many share reaches the renderers that use it.
/// </summary>
internal sealed class DrawUsers
{
    private readonly Dictionary<object, List<DrawEntry>> users = [];
    private readonly List<object> now = [];

    /// <summary>The entries that drew with a mesh, material or texture when the list last looked at them, or null.</summary>
    public List<DrawEntry>? Of(object used) => users.GetValueOrDefault(used);

    /// <summary>Follows what an entry draws with, after the list looked at it.</summary>
    public void Follow(DrawEntry entry)
    {
        now.Clear();
        if (entry.Mesh is { } mesh)
            now.Add(mesh);

        var renderer = entry.Renderer;
        if (renderer.SourceMesh is { } source && source != entry.Mesh)
            now.Add(source);

        var materials = renderer.MaterialSpan;
        for (var i = 0; i < Math.Max(materials.Length, 1); i++)
        {
            if (((i < materials.Length ? materials[i] : null) ?? renderer.FallbackMaterial) is { } material)
            {
                now.Add(material);
                AddTextures(material.Values);
            }
        }

        if (renderer.Overrides is { } overrides)
            AddTextures(overrides);

        if (now.SequenceEqual(entry.Uses))
            return;

        Forget(entry);
        entry.Uses = [.. now];
        foreach (var used in entry.Uses)
        {
            if (!users.TryGetValue(used, out var sharing))
                users[used] = sharing = [];

            sharing.Add(entry);
        }
    }

    private void AddTextures(PropertyBlock values)
    {
        foreach (var (_, value) in values.EntrySpan)
        {
            if (value.Texture is { } texture && !now.Contains(texture))
                now.Add(texture);
        }
    }

    /// <summary>Lets go of an entry, as its renderer leaves the list.</summary>
    public void Forget(DrawEntry entry)
    {
        foreach (var used in entry.Uses)
        {
            if (users.TryGetValue(used, out var sharing) && sharing.Remove(entry) && sharing.Count == 0)
                users.Remove(used);
        }

        entry.Uses = [];
    }
}
