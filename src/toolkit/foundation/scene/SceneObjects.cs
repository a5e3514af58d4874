namespace Quil.ToolKit.Extensions.Engine;

/// <summary>Searches of the loaded objects. Each sequence asks the engine anew when it is walked.</summary>
public static class SceneObjects
{
    /// <summary>With inactive objects come the assets too, but not the engine's internal objects.</summary>
    public static IEnumerable<T> All<T>(bool includeInactive = false) where T : EngineObject =>
        includeInactive ? EnumerateAll<T>() : EnumerateActive<T>();

    public static IEnumerable<SceneObject> All(bool includeInactive = false) => All<SceneObject>(includeInactive);

    /// <summary>
    /// The first component that is running (or, if only objects are checked, on an active one); else the first.
    /// </summary>
    public static T? Any<T>(bool includeInactive = false, bool checkOnlySceneObjects = true) where T : Component
    {
        if (!includeInactive && checkOnlySceneObjects)
            return Scenes.FindFirst<T>();

        var all = All<T>(includeInactive).ToList();
        return all.Find(each => checkOnlySceneObjects ? each.SceneObject.ActiveInHierarchy : each.IsEnabled(true))
            ?? all.FirstOrDefault();
    }

    public static IEnumerable<SceneObject> ByName(string name, bool includeInactive = false) =>
        All(includeInactive).Where(each => each.Name == name);

    public static IEnumerable<SceneObject> ByTag(string tag, bool includeInactive = false) =>
        All(includeInactive).Where(each => each.Tag == tag);

    /// <summary>The scene's own roots: what is kept across scenes belongs to none.</summary>
    public static IEnumerable<SceneObject> Roots(bool includeInactive = false) =>
        Living(() => Scenes.Roots).Where(root => !root.IsKeptAcrossScenes && (includeInactive || root.ActiveSelf));

    /// <summary>The components on the roots themselves.</summary>
    public static IEnumerable<T> Roots<T>(bool includeInactive = false, bool multicomponent = false) where T : class =>
        Roots(includeInactive).ToComponents<T>(multicomponent);

    private static IEnumerable<T> EnumerateActive<T>() where T : EngineObject => Living(() => Scenes.FindAll<T>());

    private static IEnumerable<T> EnumerateAll<T>() where T : EngineObject =>
        Living(EngineObject.All<T>).Where(each => (each.HideFlags & HideFlags.HiddenAndNotSaved) == 0);

    private static IEnumerable<T> Living<T>(Func<List<T>> query) where T : EngineObject
    {
        foreach (var each in query().Where(EngineExtensions.IsAlive))
            yield return each;
    }
}
