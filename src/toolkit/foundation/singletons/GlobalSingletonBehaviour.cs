using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>A service that is found or created when first asked for, and anew after it is destroyed.</summary>
public abstract class GlobalSingletonBehaviour<T> : Behaviour where T : GlobalSingletonBehaviour<T>
{
    private const string NamePrefix = "_autoGlobal_";
    private const string RootName = NamePrefix + "Singleton";

    private static T? _instance;
    private static bool _destroyed;

    private bool _awaken;

    public static T instance
    {
        get => _instance.IsAlive() || _destroyed ? _instance! : Load();
        set => _instance = value;
    }

    /// <summary>Makes sure that the service exists.</summary>
    public static bool Run(bool forceActivateObject = false) => Singleton.Run(instance, forceActivateObject);

    /// <summary>Destroys the service, if there is one, at the end of the frame.</summary>
    public static void Release(bool justComponent = false)
    {
        if (_instance.IsAlive() && !_destroyed)
            (justComponent ? _instance : (EngineObject)_instance.SceneObject).Destroy();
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
        if (_instance.IsAlive() && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = (T)this;
        DoAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (_destroyed || _instance != this)
            return;

        _destroyed = true;
        Guard.Run(DoDestroy);
        (_instance, _destroyed) = (null, false);
    }

    private static T Load()
    {
        var service = Scenes.FindFirst<T>() ?? (T)Root().Child(NamePrefix + typeof(T).Name).Add(typeof(T));
        service.OnCreate();
        return service;
    }

    private static SceneObject Root() => Scenes.Find(RootName) ?? Singleton.LastingObject(RootName);
}
