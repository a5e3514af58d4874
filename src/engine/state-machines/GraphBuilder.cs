namespace Quil.Engine;

/// <summary>The variables and states of one machine. The first state is where it starts.</summary>
public sealed class GraphBuilder
{
    private readonly OrderedDictionary<string, State> states = [];
    private readonly Dictionary<string, string> fromAnywhere = [];

    internal GraphBuilder(StateMachine machine) => Machine = machine;

    public StateMachine Machine { get; }

    public SceneObject Owner => Machine.SceneObject;

    internal Variables Variables { get; } = new();

    internal State? First => states.Count > 0 ? states.GetAt(0).Value : null;

    /// <summary>A variable that other code finds by name, and that a clone inherits. Others need only <c>new Var</c>.</summary>
    public Var<T> Var<T>(string name, T initial = default!) => Variables.Define(name, initial);

    public State State(string name)
    {
        var state = new State(Machine, name);
        states.Add(name, state);
        return state;
    }

    /// <summary>A transition from every state that has none of its own for the event.</summary>
    public void On(string eventName, string state) => fromAnywhere.Add(eventName, state);

    internal State? Follow(State from, string eventName) =>
        from.Transitions.TryGetValue(eventName, out var name) || fromAnywhere.TryGetValue(eventName, out name)
            ? states.GetValueOrDefault(name)
            : null;

    internal void Validate()
    {
        var targets = states.Values.SelectMany(state => state.Transitions.Values).Concat(fromAnywhere.Values);
        if (targets.FirstOrDefault(name => !states.ContainsKey(name)) is { } missing)
            throw new InvalidOperationException($"The graph '{Machine.GraphName}' has no state '{missing}'.");
    }
}
