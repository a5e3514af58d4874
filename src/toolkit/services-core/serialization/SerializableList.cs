/*
 * Wraps a List<T> and hands the list operations on to it, so a bad index fails as it does there.
 * The elements sit in a private record, and JSON is written from and read into that record rather
 * than this class. FromJson swaps the whole record, where the other changes work on the list
 * inside it.
 */
using System.Collections;

namespace Quil.ToolKit.Serialization;

/// <summary>A list with a JSON form of its own: <c>{"List":[1,2]}</c>.</summary>
public class SerializableList<T>(IEnumerable<T> items) : IList<T>, IReadOnlyCollection<T>
{
    /// <summary>
    /// The spread copies the items, so later changes to the caller's collection do not show here.
    /// </summary>
    private InternalList content = new() { List = [.. items] };

    public SerializableList()
        : this([])
    {
    }

    public int Count => content.List.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => content.List[index];
        set => content.List[index] = value;
    }

    public string ToJson() => Json.Write(content);

    /// <summary>Replaces the elements, unless the text holds no record.</summary>
    public void FromJson(string json) => content = Json.Read<InternalList>(json) ?? content;

    public int IndexOf(T item) => content.List.IndexOf(item);

    public void Insert(int index, T item) => content.List.Insert(index, item);

    public void RemoveAt(int index) => content.List.RemoveAt(index);

    public void Add(T item) => content.List.Add(item);

    public void Clear() => content.List.Clear();

    public bool Contains(T item) => content.List.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => content.List.CopyTo(array, arrayIndex);

    public bool Remove(T item) => content.List.Remove(item);

    public IEnumerator<T> GetEnumerator() => content.List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class InternalList
    {
        /// <summary>
        /// The field's name is the key in the JSON text, so renaming it changes the format.
        /// </summary>
        public List<T> List = [];
    }
}
