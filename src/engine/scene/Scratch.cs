namespace Quil.Engine;

/// <summary>A borrowed list, for walking a snapshot of something that callbacks may change.</summary>
public readonly ref struct Scratch<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public Scratch() => Items = spare is { Count: > 0 } ? spare.Pop() : [];

    public Scratch(List<T> source) : this() => Items.AddRange(source);

    public List<T> Items { get; }

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        Items.Clear();
        (spare ??= []).Push(Items);
    }
}
