using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>A service that is found or created when first asked for, and anew after it is destroyed.</summary>
public abstract class GlobalSingletonBehaviour<T> : Behaviour where T : GlobalSingletonBehaviour<T>
{
    private static State Game => GameInstance.Current.Get<State>();

    private const string NamePrefix = "_autoGlobal_";
    private const string RootName = NamePrefix + "Singleton";

    private bool _awaken;

    public static T instance
    {
        get => Game.Instance.IsAlive() || Game.Destroyed ? Game.Instance! : Load();
        set => Game.Instance = value;
    }

    /// <summary>Makes sure that the service exists.</summary>
    public static bool Run(bool forceActivateObject = false) => Singleton.Run(instance, forceActivateObject);

    /// <summary>Destroys the service, if there is one, at the end of the frame.</summary>
    public static void Release(bool justComponent = false)
    {
        if (Game.Instance.IsAlive() && !Game.Destroyed)
            (justComponent ? Game.Instance : (EngineObject)Game.Instance.SceneObject).Destroy();
    }

    protected virtual void DoAwake()
    {
    }

    protected virtual void DoDestroy()
    {
    }

    // A scene's instance may be asked for before its own turn to be created has come, so this can be called twice.
    protected sealed override void OnCreate()
    {
        if (_awaken)
            return;

        _awaken = true;
        if (Game.Instance.IsAlive() && Game.Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Game.Instance = (T)this;
        DoAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (Game.Destroyed || Game.Instance != this)
            return;

        Game.Destroyed = true;
        Guard.Run(DoDestroy);
        (Game.Instance, Game.Destroyed) = (null, false);
    }

    private static T Load()
    {
        var service = Scenes.FindFirst<T>() ?? (T)Root().Child(NamePrefix + typeof(T).Name).Add(typeof(T));
        service.OnCreate();
        return service;
    }

    private static SceneObject Root() => Scenes.Find(RootName) ?? Singleton.LastingObject(RootName);

    private sealed class State
    {
        public T? Instance;
        public bool Destroyed;
    }
}
