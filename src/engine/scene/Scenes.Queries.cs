namespace Quil.Engine;

// Searches go depth first through the roots in their order. They see objects kept across scenes, and never templates.
public static partial class Scenes
{
    /// <summary>A snapshot, with the inactive ones and those kept across scenes.</summary>
    public static List<SceneObject> Roots => RootTransforms.ConvertAll(static root => root.SceneObject);

    internal static List<Transform> RootTransforms => Game.RootTransforms;

    /// <summary>An active object by name, by a path that starts anywhere ("Hud/Home"), or by one from a root ("/Hud").</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var rootsOnly = nameOrPath.StartsWith('/');
        var names = nameOrPath[(rootsOnly ? 1 : 0)..].Split('/', 2);
        return First(RootTransforms, includeInactive: false, node =>
            node.Name == names[0] && !(rootsOnly && node.Parent is not null)
            && node.Find(names.ElementAtOrDefault(1))?.SceneObject is { ActiveInHierarchy: true } match ? match : null);
    }

    public static SceneObject? FindWithTag(string tag) =>
        First(RootTransforms, includeInactive: false, node => node.SceneObject.Tag == tag ? node.SceneObject : null);

    public static List<SceneObject> FindAllWithTag(string tag) => FindAll<SceneObject>().FindAll(each => each.Tag == tag);

    /// <summary>The first component, or object, of a type. A disabled component on an active object counts.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        First(RootTransforms, includeInactive, static node => node.SceneObject as T ?? node.Get<T>());

    /// <summary>Every component, or object, of a type. Disabled components on active objects count.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        First<T>(RootTransforms, includeInactive, node =>
        {
            if (node.SceneObject is T self)
                found.Add(self);

            node.GetAll(found);
            return null;
        });
        return found;
    }

    private static T? First<T>(List<Transform> nodes, bool includeInactive, Func<Transform, T?> pick) where T : class
    {
        foreach (var node in nodes)
        {
            if (!includeInactive && !node.SceneObject.ActiveInHierarchy)
                continue;
            if ((pick(node) ?? First(node.ChildList, includeInactive, pick)) is { } match)
                return match;
        }

        return null;
    }
}
