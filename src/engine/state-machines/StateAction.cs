namespace Quil.Engine;

/// <summary>One thing that a state does. It lives as long as its machine, and keeps its fields between entries.</summary>
public abstract class StateAction
{
    public StateMachine Machine { get; internal set; } = null!;

    /// <summary>The object that the machine is on.</summary>
    public SceneObject Owner => Machine.SceneObject;

    public bool IsFinished { get; private set; }

    internal void Enter()
    {
        IsFinished = false;
        Run(static action => action.OnEnter());
    }

    internal void Update() => Run(static action => action.OnUpdate());

    internal void Exit() => Run(static action => action.OnExit());

    protected virtual void OnEnter()
    {
    }

    /// <summary>Runs each frame until the action finishes or its state is left.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs when the state is left, finished or not.</summary>
    protected virtual void OnExit()
    {
    }

    /// <summary>Ends the action for this entry of its state.</summary>
    protected void Finish() => IsFinished = true;

    /// <summary>Raises an event in the own graph. The state changes only after this action returns; null sends nothing.</summary>
    protected void Send(string? eventName) => Machine.Send(eventName);

    protected void Send(string? eventName, EventTarget? target) => (target ?? EventTarget.Self).Send(Machine, eventName);

    /// <summary>Resolves an owner-or-object parameter: the owner when it is unbound, else its object if that is alive.</summary>
    protected SceneObject? Target(Var<SceneObject?>? parameter) =>
        parameter is null ? Owner : EngineObject.Exists(parameter.Value) ? parameter.Value : null;

    protected void Warn(string text) =>
        EngineLog.Warning($"{Owner.Name}, {Machine.StateName}, {GetType().Name}: {text}", Machine);

    // A failed action counts as finished, so that it neither fails again each frame nor holds the graph up.
    private void Run(Action<StateAction> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Finish();
            EngineLog.Exception(exception, Machine);
        }
    }
}
