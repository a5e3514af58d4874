/*
 * Wraps one Dictionary that takes all reads and writes, and uses the array fields only around
 * serialization. OnBeforeSerialize copies the entries into keys and values; OnAfterDeserialize
 * refills the dictionary from them and drops them. Changes made after the first hook has run are
 * not in the arrays.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.Serialization;

/// <summary>A dictionary that is stored and cloned as two parallel arrays.</summary>
public class SerializableDictionaryBase<T1, T2> : IDictionary<T1, T2>, ISerializationHooks
    where T1 : notnull
{
    [Serialized] private T1[]? keys;
    [Serialized] private T2[]? values;

    // Older records call the arrays so; they are read, never written.
    [Serialized] private T2[]? _values;
    [Serialized] private T1[]? _keys;

    /// <summary>
    /// Loading clears and refills this instance, so a reference handed out by the conversion to
    /// Dictionary stays current.
    /// </summary>
    private readonly Dictionary<T1, T2> dictionary;

    public SerializableDictionaryBase() => dictionary = [];

    public SerializableDictionaryBase(IEqualityComparer<T1>? comparer) => (dictionary, Comparer) = (new(comparer), comparer);

    /// <summary>Copies the entries with default key equality; the comparer is only reported.</summary>
    public SerializableDictionaryBase(IDictionary<T1, T2> source, IEqualityComparer<T1>? comparer = null) =>
        (dictionary, Comparer) = (new(source), comparer);

    public IEqualityComparer<T1>? Comparer { get; }

    public ICollection<T1> Keys => dictionary.Keys;

    public ICollection<T2> Values => dictionary.Values;

    public int Count => dictionary.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Dictionary implements the pair members explicitly, so they need this interface type.
    /// Contains and Remove then demand that the value matches as well as the key.
    /// </summary>
    private ICollection<KeyValuePair<T1, T2>> Pairs => dictionary;

    public T2 this[T1 key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    /// <summary>Hands out the live dictionary itself.</summary>
    public static implicit operator Dictionary<T1, T2>(SerializableDictionaryBase<T1, T2> table) => table.dictionary;

    public static implicit operator SerializableDictionaryBase<T1, T2>(Dictionary<T1, T2> source) => new(source);

    public bool ContainsKey(T1 key) => dictionary.ContainsKey(key);

    public void Add(T1 key, T2 value) => dictionary.Add(key, value);

    public bool Remove(T1 key) => dictionary.Remove(key);

    public bool TryGetValue(T1 key, [MaybeNullWhen(false)] out T2 value) => dictionary.TryGetValue(key, out value);

    public void Add(KeyValuePair<T1, T2> item) => Pairs.Add(item);

    public void Clear() => dictionary.Clear();

    public bool Contains(KeyValuePair<T1, T2> item) => Pairs.Contains(item);

    public void CopyTo(KeyValuePair<T1, T2>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    public bool Remove(KeyValuePair<T1, T2> item) => Pairs.Remove(item);

    public Dictionary<T1, T2>.Enumerator GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<T1, T2>> IEnumerable<KeyValuePair<T1, T2>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnBeforeSerialize()
    {
        // Also empties the older names, and leaves null arrays for an empty dictionary. Keys and
        // Values enumerate in the same order, so one index means one entry in both arrays.
        DropArrays();
        if (Count > 0)
        {
            keys = [.. Keys];
            values = [.. Values];
        }
    }

    public void OnAfterDeserialize()
    {
        // Each array is chosen by itself, the current name first; if either is missing, the
        // entries stay as they are.
        if ((keys ?? _keys) is { } storedKeys && (values ?? _values) is { } storedValues)
        {
            dictionary.Clear();
            // A repeated key takes its last value, where Add would throw. Keys a, b, c with int
            // values 1, 2 give c the default 0; surplus values are ignored.
            for (var index = 0; index < storedKeys.Length; index++)
                dictionary[storedKeys[index]] = index < storedValues.Length ? storedValues[index] : default!;
        }

        DropArrays();
    }

    private void DropArrays() => (keys, values, _keys, _values) = (null, null, null, null);
}
