using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>A shader property, given by its name or, faster, by the id from <see cref="Shader.PropertyId"/>.</summary>
public readonly record struct PropertyKey(int Id)
{
    private static readonly ConcurrentDictionary<string, int> Ids = [];
    private static readonly ConcurrentDictionary<int, string> Names = [];
    private static int lastId;

    public string Name => Names[Id];

    public static implicit operator PropertyKey(int id) => new(id);

    public static implicit operator PropertyKey(string name) => new(Ids.GetOrAdd(name, static name =>
    {
        var id = Interlocked.Increment(ref lastId);
        Names[id] = name;
        return id;
    }));

    public override string ToString() => Name;
}
