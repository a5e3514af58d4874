namespace Quil.ToolKit.Extensions.Engine;

/// <summary>Lookups of components and children, and switches over whole objects.</summary>
public static class SceneObjectExtensions
{
    public static T EnsureComponent<T>(this SceneObject sceneObject) where T : Component =>
        (T)sceneObject.EnsureComponent(typeof(T));

    public static Component EnsureComponent(this SceneObject sceneObject, Type type) =>
        sceneObject.Get(type).OrNull() ?? sceneObject.Add(type);

    public static IEnumerable<T> EnumerateComponents<T>(this SceneObject sceneObject, bool multicomponent = false)
        where T : class =>
        sceneObject.EnumerateComponents(typeof(T), multicomponent).Cast<T>();

    /// <summary>Lazily, the first component of a type, or all of them.</summary>
    public static IEnumerable<Component> EnumerateComponents(this SceneObject sceneObject, Type type, bool multicomponent = false)
    {
        foreach (var component in sceneObject.GetAll<Component>().Where(each => each.IsAlive() && type.IsInstanceOfType(each)))
        {
            yield return component;
            if (!multicomponent)
                yield break;
        }
    }

    public static IEnumerable<T> ToComponents<T>(this IEnumerable<SceneObject?> sceneObjects, bool multicomponent = false)
        where T : class =>
        sceneObjects.SelectMany(each => each.OrNull()?.EnumerateComponents<T>(multicomponent) ?? []);

    /// <summary>The object itself and inactive descendants count.</summary>
    public static void ForComponentsInChildren<T>(this SceneObject sceneObject, Action<T> callback) where T : class =>
        sceneObject.GetAllInChildren<T>(includeInactive: true).ForEach(callback);

    /// <summary>The object itself and inactive ancestors count.</summary>
    public static void ForComponentsInParents<T>(this SceneObject sceneObject, Action<T> callback) where T : class
    {
        var found = new List<T>();
        for (var node = sceneObject.Transform; node != null; node = node.Parent)
            node.GetAll(found);
        found.ForEach(callback);
    }

    /// <summary>Switches the behaviours, the other components (renderers and 3-D colliders among them), or both.</summary>
    public static void EnableAllComponents(
        this SceneObject sceneObject, bool state, bool recursive = false, bool nonBehaviors = true, bool behaviors = true)
    {
        var components = recursive
            ? sceneObject.GetAllInChildren<Component>(includeInactive: true)
            : sceneObject.GetAll<Component>();
        foreach (var component in components)
        {
            if (IsBehaviour(component) ? behaviors : nonBehaviors)
                component.SetEnabled(state);
        }
    }

    /// <summary>The shared mesh of the skinned renderer, or else of the mesh filter.</summary>
    public static Mesh? GetRendererMesh(this SceneObject sceneObject) =>
        sceneObject.Get<SkinnedMeshRenderer>() is { } skinned ? skinned.SharedMesh : sceneObject.Get<MeshFilter>()?.SharedMesh;

    /// <inheritdoc cref="GetRendererMesh"/>
    public static void SetRendererMesh(this SceneObject sceneObject, Mesh? mesh)
    {
        if (sceneObject.Get<SkinnedMeshRenderer>() is { } skinned)
            skinned.SharedMesh = mesh;
        else
            sceneObject.Get<MeshFilter>()?.SharedMesh = mesh;
    }

    /// <summary>The object itself if it has that name, or else its first such descendant, depth first.</summary>
    public static SceneObject? FindChild(this SceneObject sceneObject, string name) =>
        sceneObject.Name == name ? sceneObject : sceneObject.FindDescendant(name);

    public static string GetFullName(this SceneObject sceneObject) => sceneObject.Transform.Path;
    public static string GetHierarchyPath(this SceneObject sceneObject) => sceneObject.Transform.Path;
    public static SceneObject GetRoot(this SceneObject sceneObject) => sceneObject.Transform.Root.SceneObject;

    // Cameras, lights and flat colliders count with the behaviours.
    private static bool IsBehaviour(Component component) =>
        component is Collider2D or (Switchable and not (Renderer or Collider or DetailGroup));
}
