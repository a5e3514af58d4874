namespace Quil.Engine;

/// <summary>Makes templates: trees that belong to no scene and hear no callbacks, and exist to be cloned.</summary>
public static class Template
{
    public static SceneObject Create(string name) => new(name, parent: null, inert: true);

    /// <summary>An inert copy of a tree, to be changed into another template.</summary>
    public static SceneObject From(SceneObject source, string? name = null)
    {
        var copy = Cloner.CopyTree(source);
        copy.Name = name ?? source.Name;
        return copy;
    }
}
