/*
 * Extends dictionaries with lookups that fall back on a value or on another key, and with a merge
 * that writes into the receiver.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.Extensions.Code;

/// <summary>Reads with a fallback, and merges.</summary>
public static class DictionaryExtensions
{
    /// <summary>
    /// A stored null counts as found, so the fallback serves only a missing key.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? Get<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, TKey key, TValue? defaultValue = default) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Falls back on another key; logs an error when that is missing too.</summary>
    public static TValue? GetWithDefaultKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TKey defaultKey)
    {
        if (dictionary.TryGetValue(key, out var value) || dictionary.TryGetValue(defaultKey, out value))
            return value;

        var instance = dictionary.GetType().Name;
        EngineLog.Error($"Unexpected error: instance {instance} doesn't contain default key: {defaultKey}".WithTime());
        return default;
    }

    /// <summary>
    /// The full name reaches the library's method; a plain dictionary.TryAdd here could bind to
    /// this method itself and recurse.
    /// </summary>
    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        System.Collections.Generic.CollectionExtensions.TryAdd(dictionary, key, value);

    /// <summary>Takes in the pairs of another dictionary, and returns this one.</summary>
    public static IDictionary<TKey, TValue> Update<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, IEnumerable<KeyValuePair<TKey, TValue>> other, bool overwrite = true)
    {
        // Merging a dictionary into itself would change nothing, and writing to a collection
        // during its own enumeration can throw.
        if (ReferenceEquals(dictionary, other))
            return dictionary;

        foreach (var (key, value) in other)
        {
            // Of two new pairs with the same key, the last wins when overwriting, the first
            // otherwise.
            if (overwrite || !dictionary.ContainsKey(key))
                dictionary[key] = value;
        }

        return dictionary;
    }
}
