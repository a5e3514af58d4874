using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A few shader values, such as those by which one renderer departs from its material.</summary>
public sealed class PropertyBlock : IShaderValues
{
    // So short that a search beats hashing.
    private readonly List<(PropertyKey Key, ShaderValue Value)> entries = [];

    // Whose look the values decide, told of each change: a renderer, a material, or the block itself where every shader
    // reads it.
    private readonly object? owner;

    public PropertyBlock()
    {
    }

    /// <summary>Values whose changes are noted for the owner given, or for the block itself where that is null.</summary>
    internal PropertyBlock(object? owner) => this.owner = owner ?? this;

    public bool IsEmpty => entries.Count == 0;

    public ReadOnlySpan<(PropertyKey Key, ShaderValue Value)> Entries => CollectionsMarshal.AsSpan(entries);

    public bool TryGet(PropertyKey key, out ShaderValue value)
    {
        var index = IndexOf(key);
        value = index < 0 ? default : entries[index].Value;
        return index >= 0;
    }

    public void Set(PropertyKey key, ShaderValue value)
    {
        if (IndexOf(key) is >= 0 and var index)
        {
            if (entries[index].Value == value)
                return;

            entries[index] = (key, value);
        }
        else
        {
            entries.Add((key, value));
        }

        Change();
    }

    public void Clear()
    {
        if (entries.Count > 0)
            Change();

        entries.Clear();
    }

    /// <summary>Replaces all values by those of another block; null has none.</summary>
    public void CopyFrom(PropertyBlock? source)
    {
        var from = CollectionsMarshal.AsSpan(source?.entries);
        if (source != this && !from.SequenceEqual(CollectionsMarshal.AsSpan(entries)))
        {
            entries.Clear();
            entries.AddRange(from);
            Change();
        }
    }

    private void Change()
    {
        if (owner is not null)
            LookChanges.Note(owner);
    }

    private int IndexOf(PropertyKey key)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Key.Id == key.Id)
                return i;
        }

        return -1;
    }
}
