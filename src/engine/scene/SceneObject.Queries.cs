namespace Quil.Engine;

// A search always looks at the object it starts from, and below it skips what is switched off unless asked not to.
// That makes it give the same answers in a template as in the template's clone.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>For a component whose absence is a mistake in the scene.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Transform.Path}' has no {typeof(T).Name}.");

    /// <summary>The component, added first if it is missing.</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <param name="results">A list to append to, for callers that must not allocate.</param>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in components)
        {
            if (component is T match)
                results.Add(match);
        }

        return results;
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this object and below it, depth first.</summary>
    /// <param name="results">A list to append to, for callers that must not allocate.</param>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetAllInChildren(includeInactive, results);
        }

        return results;
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>The first object of that name below this one, depth first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in Transform.ChildList)
        {
            if ((child.Name == name ? child.SceneObject : child.SceneObject.FindDescendant(name)) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>For a descendant whose absence is a mistake in the scene.</summary>
    public SceneObject Descendant(string name) =>
        FindDescendant(name) ?? throw new InvalidOperationException($"'{Transform.Path}' has no descendant '{name}'.");
}
