using System.Reflection;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>
/// A manager placed in a scene, or created as its <see cref="BehaviourSingletonAttribute"/> says.
/// Overrides of the callbacks must call the base.
/// </summary>
public abstract class BehaviourSingleton<T> : Behaviour where T : BehaviourSingleton<T>
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Lock lockObject = new();
    private static readonly BehaviourSingletonAttribute attribute =
        typeof(T).GetCustomAttribute<BehaviourSingletonAttribute>() ?? new();

    /// <summary>Null when there is none and none may be created, and once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            lock (lockObject)
                return Game.ApplicationIsQuitting ? null : Game.Instance.OrNull() ?? (Game.Instance = Search() ?? Create());
        }
        protected set
        {
            lock (lockObject)
            {
                if (!Game.ApplicationIsQuitting)
                    Register(value.OrNull());
            }
        }
    }

    protected override void OnCreate() => Instance = Get<T>();

    protected override void OnEnable() => Instance = Get<T>();

    protected override void OnQuit() => Game.ApplicationIsQuitting = true;

    // A search that found nothing is not repeated until some instance has shown itself.
    private static T? Search()
    {
        if (Game.WasSearched)
            return null;

        Game.WasSearched = true;
        return SceneObjects.Any<T>(includeInactive: !attribute.OnlyActive, checkOnlySceneObjects: false);
    }

    private static T? Create()
    {
        if (!attribute.AutoCreate)
            return null;

        Game.WasSearched = false;
        var name = typeof(T).FullName!;
        return (T)(attribute.DontDestroyOnLoad ? Singleton.LastingObject(name) : new SceneObject(name)).Add(typeof(T));
    }

    private static void Register(T? value)
    {
        Game.WasSearched = false;
        if (value == null || Game.Instance.IsNotAlive())
            Game.Instance = value;
        else if (value != Game.Instance)
            EngineLog.Error(Duplicate(value));
    }

    private static string Duplicate(T newcomer) =>
        $"{typeof(T).FullName} instance already exists!\nCurrent: {ObjectInfo(Game.Instance)}\nNew: {ObjectInfo(newcomer)}";

    private static string ObjectInfo(T? component) =>
        component.IsAlive() ? $"{Scenes.Active.Name}/{component.Transform.Path}" : "null";

    private sealed class State
    {
        public T? Instance;
        public bool WasSearched;
        public bool ApplicationIsQuitting;
    }
}
