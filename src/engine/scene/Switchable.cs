namespace Quil.Engine;

/// <summary>A component with a switch of its own.</summary>
public abstract class Switchable : Component
{
    [Serialized]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal override void Refresh()
    {
        base.Refresh();
        var running = IsCreated && Enabled && !IsDying && SceneObject.ActiveInHierarchy;
        if (running == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = running;
        OnSwitched();
        Guard.Run(this, running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    /// <summary>Runs whenever the component is switched on or its object becomes active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs whenever the component is switched off, its object is deactivated, or either is destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    private protected virtual void OnSwitched()
    {
    }
}
