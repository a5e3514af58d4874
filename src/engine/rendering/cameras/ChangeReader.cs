namespace Quil.Engine;

/// <summary>
/// Where one follower of renderers, a camera's draw list or the graphics over the cameras' picture, stands in the game's
/// <see cref="LookChanges"/>: which of its entries the notes since it last read reach, of a renderer itself or of a mesh,
/// material or texture that many share, through the entries that drew with each when they were last looked at.
/// </summary>
internal sealed class ChangeReader
{
    private readonly Dictionary<object, List<DrawEntry>> users = [];
    private readonly List<object> now = [];

    // How far the follower read the log; a new one has read nothing of it, and looks at all.
    private int read = -1;

    /// <summary>The entries that the notes reached, until <see cref="Done"/>.</summary>
    public List<DrawEntry> Marked { get; } = [];

    /// <summary>
    /// Marks the entries that the notes since the last reading reach; false where the follower fell behind the log or the
    /// values that every renderer falls back on changed, so that it must look at all its entries.
    /// </summary>
    public bool Read(Func<Renderer, DrawEntry?> entryOf)
    {
        var follows = LookChanges.Current.TryFollow(read, Graphics.Round.Plan.Number, out var noted);
        var globals = Shader.Globals;
        foreach (var changed in noted)
        {
            if (changed is Renderer renderer)
            {
                if (entryOf(renderer) is { } entry)
                    Mark(entry);
            }
            else if (users.GetValueOrDefault(changed) is { } sharing)
            {
                foreach (var entry in sharing)
                    Mark(entry);
            }

            if (changed == globals || (changed is Texture texture && Names(globals, texture)))
                follows = false;
        }

        return follows;
    }

    public void Mark(DrawEntry entry)
    {
        if (!entry.IsMarked)
            Marked.Add(entry);

        entry.IsMarked = true;
    }

    /// <summary>
    /// Ends a reading: the marks go, and the log counts as read to its end, since what the looks just taken noted of
    /// themselves, such as a block of values that a renderer prepared, is in them.
    /// </summary>
    public void Done()
    {
        foreach (var entry in Marked)
            entry.IsMarked = false;

        Marked.Clear();
        var changes = LookChanges.Current;
        read = changes.End;
        changes.Followed();
    }

    /// <summary>Follows what an entry draws with, once it was looked at.</summary>
    public void Follow(DrawEntry entry)
    {
        now.Clear();
        if (entry.Mesh is { } mesh)
            now.Add(mesh);

        var renderer = entry.Renderer;
        if (renderer.SourceMesh is { } source && source != entry.Mesh)
            now.Add(source);

        for (var i = 0; i < renderer.DrawnMaterialCount; i++)
        {
            if (renderer.DrawnMaterial(i) is { } material)
            {
                now.Add(material);
                AddTextures(material.Values);
            }
        }

        if (renderer.Overrides is { } overrides)
            AddTextures(overrides);

        // What the entry uses is kept in its own list; this one would keep the last of it alive.
        var uses = now.SequenceEqual(entry.Uses) ? null : now.ToArray();
        now.Clear();
        if (uses is null)
            return;

        Forget(entry);
        entry.Uses = uses;
        foreach (var used in entry.Uses)
        {
            if (!users.TryGetValue(used, out var sharing))
                users[used] = sharing = [];

            sharing.Add(entry);
        }
    }

    /// <summary>Lets go of an entry, as its renderer leaves the follower.</summary>
    public void Forget(DrawEntry entry)
    {
        foreach (var used in entry.Uses)
        {
            if (users.TryGetValue(used, out var sharing) && sharing.Remove(entry) && sharing.Count == 0)
                users.Remove(used);
        }

        entry.Uses = [];
    }

    private void AddTextures(PropertyBlock values)
    {
        foreach (var (_, value) in values.Entries)
        {
            if (value.Texture is { } texture && !now.Contains(texture))
                now.Add(texture);
        }
    }

    private static bool Names(PropertyBlock values, Texture texture)
    {
        foreach (var (_, value) in values.Entries)
        {
            if (value.Texture == texture)
                return true;
        }

        return false;
    }
}
