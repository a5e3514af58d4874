namespace Quil.Engine;

/// <summary>Says which graphs receive an event.</summary>
public sealed class EventTarget
{
    private readonly Action<StateMachine, string?> deliver;

    private EventTarget(Action<StateMachine, string?> deliver) => this.deliver = deliver;

    public static EventTarget Self { get; } = new(static (sender, name) => sender.Send(name));

    public static EventTarget All { get; } = new(static (_, name) => StateMachine.Broadcast(name));

    /// <summary>Every graph on an object, or only the one of the given name.</summary>
    public static EventTarget On(Var<SceneObject?> target, string? graphName = null) =>
        new((_, name) => StateMachine.SendTo(target.Value, name, graphName));

    public void Send(StateMachine sender, string? eventName) => deliver(sender, eventName);
}
