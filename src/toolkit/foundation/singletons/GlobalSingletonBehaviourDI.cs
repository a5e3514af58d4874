using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>A service that the container creates once and that lasts for the run. A duplicate is ignored.</summary>
public abstract class GlobalSingletonBehaviourDI<T> : Behaviour where T : GlobalSingletonBehaviourDI<T>
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Throws when the service was never installed, and is null once it has been destroyed.</summary>
    [Obsolete("Instance property is no longer supported, Use get this type through the DI container.", DiagnosticId = "QUIL001")]
    public static T instance
    {
        get => Game.Instance.IsAlive() || Game.Destroyed
            ? Game.Instance!
            : throw new NullReferenceException($"{typeof(T).FullName} is not installed in the dependency-injection container.");
        set => Game.Instance = value;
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
        if (Game.Instance.IsAlive() && Game.Instance != this)
            return;

        Game.Instance = (T)this;
        SceneObject.KeepAcrossScenes();
        DoAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (Game.Destroyed || Game.Instance != this)
            return;

        Game.Destroyed = true;
        Guard.Run(DoDestroy);
        Game.Instance = null;
    }

    private sealed class State
    {
        public T? Instance;
        public bool Destroyed;
    }
}
