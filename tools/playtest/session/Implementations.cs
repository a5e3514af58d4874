namespace Glyphora.Playtest;

/// <summary>Finds this tool's players and tours, so that adding one is adding a file.</summary>
public static class Implementations
{
    /// <summary>A new one of each, in the order of their names.</summary>
    public static IEnumerable<T> Of<T>() => TypesOf<T>().Select(type => (T)Activator.CreateInstance(type)!);

    /// <summary>The types of each, in the order of their names.</summary>
    public static IEnumerable<Type> TypesOf<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal);
}
