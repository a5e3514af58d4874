namespace Quil.Engine;

/// <summary>
/// Runs a graph on an object. It starts at its first update or event, never inside the call that gave it the graph,
/// and starts over whenever it is enabled again.
/// </summary>
public sealed class StateMachine : Behaviour, ICopiesItself
{
    /// <summary>Raised when all actions of the state have finished.</summary>
    public const string Finished = "FINISHED";

    /// <summary>A graph that goes round without waiting goes on in the next frame, rather than hang the game.</summary>
    private const int MostTransitionsAtOnce = 1000;

    private static List<StateMachine> Running => GameInstance.Current.Get<RunningMachines>();

    private GraphBuilder? built;
    private (string Name, object? Value)[] inherited = [];
    private State? current;
    private State? next;
    private bool isBusy;

    [Serialized]
    public StateGraph? Graph
    {
        get => field ??= GraphResource is { Length: > 0 } ? Resources.Load<StateGraph>(GraphResource) : null;
        set
        {
            Halt();
            (field, built, inherited, GraphResource) = (value, null, [], null);
        }
    }

    /// <summary>The resource to take the graph from: how a template in a bundle, which holds no code, names one.</summary>
    [Serialized]
    public string? GraphResource { get; set; }

    public string GraphName => Graph?.Name ?? "";

    /// <summary>Can be written as soon as there is a graph, and are not reset when it starts.</summary>
    public Variables Variables => Built.Variables;

    /// <summary>Empty while the machine is not running.</summary>
    public string StateName => current?.Name ?? "";

    private GraphBuilder Built => built ?? Build();

    /// <summary>Sends an event to every running machine.</summary>
    public static void Broadcast(string? eventName)
    {
        using var machines = new Scratch<StateMachine>(Running);
        foreach (var machine in machines)
            machine.Send(eventName);
    }

    /// <summary>Sends an event to every machine on an object, or only to the one whose graph has the given name.</summary>
    public static void SendTo(SceneObject? target, string? eventName, string? graphName = null)
    {
        if (!Exists(target))
            return;

        using var machines = new Scratch<StateMachine>();
        foreach (var machine in target.GetAll(machines.Items))
        {
            if (graphName is null || machine.GraphName == graphName)
                machine.Send(eventName);
        }
    }

    /// <summary>Follows the event's transition, if the present state has one and is not being left already.</summary>
    public void Send(string? eventName)
    {
        if (string.IsNullOrEmpty(eventName) || !IsRunnable)
            return;

        StartIfIdle();
        if (current is not null)
            next ??= Built.Follow(current, eventName);

        Drive(update: false);
    }

    void ICopiesItself.CopyFrom(object source, Func<object?, object?> copy)
    {
        var original = (StateMachine)source;
        var values = original.built?.Variables.All.Select(each => (each.Key, each.Value.Boxed)) ?? original.inherited;
        inherited = [.. values.Select(each => (each.Item1, copy(each.Item2)))];
    }

    internal bool IsStayingIn(State state) => current == state && next is null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnStart() => StartIfIdle();

    protected override void OnUpdate()
    {
        StartIfIdle();
        Drive(update: true);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Halt();
    }

    private GraphBuilder Build()
    {
        var builder = built = new(this);
        Guard.Run(this, _ =>
        {
            Graph?.Build(builder);
            builder.Validate();
        });

        foreach (var (name, value) in inherited)
            builder.Variables.All.GetValueOrDefault(name)?.Boxed = value;

        return builder;
    }

    private void StartIfIdle()
    {
        if (current is not null || isBusy)
            return;

        next = Built.First;
        Drive(update: false);
    }

    // Events that arrive while an action runs only set the next state; the outermost call moves there.
    private void Drive(bool update)
    {
        if (isBusy)
            return;

        isBusy = true;
        if (update)
            current?.Update();

        for (var i = 0; next is not null && i < MostTransitionsAtOnce; i++)
        {
            current?.Exit();
            (current, next) = (next, null);
            current?.Proceed();
        }

        isBusy = false;
    }

    private void Halt()
    {
        var (left, wasBusy) = (current, isBusy);
        (current, next, isBusy) = (null, null, true);
        left?.Exit();
        isBusy = wasBusy;
    }

    /// <summary>The game's machines that run.</summary>
    private sealed class RunningMachines : List<StateMachine>;
}
