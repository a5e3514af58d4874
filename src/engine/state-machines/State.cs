namespace Quil.Engine;

/// <summary>One step of a graph: its actions, and where each event leads.</summary>
public sealed class State
{
    private readonly StateMachine machine;
    private readonly List<StateAction> actions = [];
    private readonly List<int> barriers = [];
    private int entered;

    // Whether this entry's actions are all through and said so, after which the state only waits for an event.
    private bool isThrough;

    internal State(StateMachine machine, string name)
    {
        this.machine = machine;
        Name = name;
    }

    public string Name { get; }

    internal Dictionary<string, string> Transitions { get; } = [];

    private bool AreEnteredFinished
    {
        get
        {
            for (var i = 0; i < entered; i++)
            {
                if (!actions[i].IsFinished)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Adds actions that are entered in order and then run side by side.</summary>
    public State Do(params ReadOnlySpan<StateAction> more)
    {
        foreach (var action in more)
        {
            action.Machine = machine;
            actions.Add(action);
        }

        return this;
    }

    /// <summary>Adds a piece of code that runs once.</summary>
    public State Do(Action code) => Do(Act.Run(code));

    /// <summary>Adds actions that wait until all before them have finished.</summary>
    public State After(params ReadOnlySpan<StateAction> more)
    {
        barriers.Add(actions.Count);
        return Do(more);
    }

    /// <inheritdoc cref="After(ReadOnlySpan{StateAction})"/>
    public State After(Action code) => After(Act.Run(code));

    public State On(string eventName, string state)
    {
        Transitions.Add(eventName, state);
        return this;
    }

    /// <summary>Where to go when every action has finished.</summary>
    public State Then(string state) => On(StateMachine.Finished, state);

    internal void Update()
    {
        if (isThrough)
            return;

        for (var i = 0; i < entered && machine.IsStayingIn(this); i++)
        {
            if (!actions[i].IsFinished)
                actions[i].Update();
        }

        Proceed();
    }

    /// <summary>Enters every action whose turn has come, and reports when all are through.</summary>
    internal void Proceed()
    {
        while (machine.IsStayingIn(this) && entered < actions.Count && (!barriers.Contains(entered) || AreEnteredFinished))
            actions[entered++].Enter();

        if (machine.IsStayingIn(this) && entered == actions.Count && AreEnteredFinished)
        {
            // A state that the end leads nowhere from would say so again every frame to no end.
            isThrough = machine.IsRunnable;
            machine.Send(StateMachine.Finished);
        }
    }

    internal void Exit()
    {
        var count = entered;
        (entered, isThrough) = (0, false);
        for (var i = 0; i < count; i++)
            actions[i].Exit();
    }
}
