namespace Quil.Engine;

/// <summary>A piece of a scene object. It is created when its object is first active, and destroyed with it or alone.</summary>
public abstract class Component : EngineObject
{
    private bool isSettingUp = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of its object.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    internal bool IsCreated { get; private set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    public List<T> GetAll<T>(List<T>? results = null) where T : class => SceneObject.GetAll(results);

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class =>
        SceneObject.GetAllInChildren(includeInactive, results);

    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    /// <summary>Ends the set-up during which no callback may run.</summary>
    internal void Join()
    {
        isSettingUp = false;
        Refresh();
    }

    /// <summary>Runs whichever callbacks are owed. Callbacks may cause more of these calls, so it must be repeatable.</summary>
    internal virtual void Refresh()
    {
        if (IsCreated || isSettingUp || IsDying || !SceneObject.ActiveInHierarchy)
            return;

        IsCreated = true;
        Guard.Run(this, static self => self.OnCreate());
    }

    /// <summary>Runs once, as soon as the object is active, even when the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs last, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    private protected override void TearDown()
    {
        Refresh();
        if (IsCreated)
            Guard.Run(this, static self => self.OnDestroy());

        SceneObject.Detach(this);
    }
}
