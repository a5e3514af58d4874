using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>A few shader values, such as those by which one renderer departs from its material.</summary>
public sealed class PropertyBlock : IShaderValues
{
    // So short that a search beats hashing.
    private readonly List<(PropertyKey Key, ShaderValue Value)> entries = [];

    public bool IsEmpty => entries.Count == 0;

    public IReadOnlyList<(PropertyKey Key, ShaderValue Value)> Entries => entries;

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
            entries[index] = (key, value);
        }
        else
        {
            entries.Add((key, value));
        }
    }

    public void Clear() => entries.Clear();

    /// <summary>Replaces all values by those of another block; null has none.</summary>
    public void CopyFrom(PropertyBlock? source)
    {
        if (source != this)
        {
            entries.Clear();
            entries.AddRange(CollectionsMarshal.AsSpan(source?.entries));
        }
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
