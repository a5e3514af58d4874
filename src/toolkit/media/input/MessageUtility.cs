/*
 * Passes one pointer message to a scene object twice, first to its components and then as an event
 * to each live state machine on it, while Broadcast hands a typed event to Messenger.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput.Internal;

/// <summary>Delivers a pointer message to an object's components and, as "MouseMT/Down" and the like, to its graphs.</summary>
public static class MessageUtility
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string StateMachinePrefix = "MouseMT/";

    public static void Send(SceneObject? sceneObject, string message)
    {
        if (!sceneObject.IsAlive())
            return;

        // Cuts the event name once for each message and keeps it: "OnMouseDownMT" loses 7
        // characters in front and 2 behind, giving "MouseMT/Down". A message under 9 characters
        // would throw.
        if (!Game.EventNames.TryGetValue(message, out var eventName))
            Game.EventNames[message] = eventName = StateMachinePrefix + message["OnMouse".Length..^"MT".Length];

        sceneObject.Send(message);
        using var machines = new Scratch<StateMachine>();
        foreach (var machine in sceneObject.GetAll(machines.Items))
        {
            if (machine.IsAlive())
                machine.Send(eventName);
        }
    }

    public static void Broadcast<T>(string eventType, T first, T second) => Messenger.Dispatch(eventType, first, second);

    private sealed class State
    {
        public readonly Dictionary<string, string> EventNames = [];
    }
}
