using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>A service created on first use on a lasting object of its own, and unusable once any instance is destroyed.</summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Lock _lock = new();

    public static T Instance
    {
        get
        {
            if (Game.ApplicationIsQuitting)
                throw new ObjectDisposedException(typeof(T).FullName, "Attempt to get destroyed object.");

            lock (_lock)
                return Game.Instance.OrNull() ?? (Game.Instance = Find() ?? CreateInstance());
        }
    }

    /// <summary>An override must call the base.</summary>
    protected override void OnDestroy() => Game.ApplicationIsQuitting = true;

    private static T? Find()
    {
        var found = Scenes.FindFirst<T>();
        if (found != null)
            EngineLog.Warning($"Object of type {typeof(T).FullName}was found and used as instance.");
        return found;
    }

    // Registered before its callbacks run, since they may ask for the instance.
    private static T CreateInstance() =>
        (T)Singleton.LastingObject($"(singleton) {typeof(T).FullName}").Add(typeof(T), created => Game.Instance = (T)created);

    private sealed class State
    {
        public T? Instance;
        public bool ApplicationIsQuitting;
    }
}
