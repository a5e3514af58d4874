using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>A service created on first use on a lasting object of its own, and unusable once any instance is destroyed.</summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
                throw new ObjectDisposedException(typeof(T).FullName, "Attempt to get destroyed object.");

            lock (_lock)
                return _instance.OrNull() ?? (_instance = Find() ?? CreateInstance());
        }
    }

    /// <summary>An override must call the base.</summary>
    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T? Find()
    {
        var found = Scenes.FindFirst<T>();
        if (found != null)
            EngineLog.Warning($"Object of type {typeof(T).FullName}was found and used as instance.");
        return found;
    }

    // Registered before its callbacks run, since they may ask for the instance.
    private static T CreateInstance() =>
        (T)Singleton.LastingObject($"(singleton) {typeof(T).FullName}").Add(typeof(T), created => _instance = (T)created);
}
