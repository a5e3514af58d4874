using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>A service that the container creates once and that lasts for the run. A duplicate is ignored.</summary>
public abstract class GlobalSingletonBehaviourDI<T> : Behaviour where T : GlobalSingletonBehaviourDI<T>
{
    private static T? _instance;
    private static bool _destroyed;

    /// <summary>Throws when the service was never installed, and is null once it has been destroyed.</summary>
    [Obsolete("Instance property is no longer supported, Use get this type through the DI container.", DiagnosticId = "QUIL001")]
    public static T instance
    {
        get => _instance.IsAlive() || _destroyed
            ? _instance!
            : throw new NullReferenceException($"{typeof(T).FullName} is not installed in the dependency-injection container.");
        set => _instance = value;
    }

    /// <summary>Whether the service still exists.</summary>
    public static bool Run(bool forceActivateObject = false) => Singleton.Run(instance, forceActivateObject);

    protected virtual void DoAwake()
    {
    }

    protected virtual void DoDestroy()
    {
    }

    protected sealed override void OnCreate()
    {
        if (_instance.IsAlive() && _instance != this)
            return;

        _instance = (T)this;
        SceneObject.KeepAcrossScenes();
        DoAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (_destroyed || _instance != this)
            return;

        _destroyed = true;
        Guard.Run(DoDestroy);
        _instance = null;
    }
}
