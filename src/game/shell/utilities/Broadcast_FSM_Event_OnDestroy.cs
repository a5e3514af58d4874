namespace Glyphora;

/// <summary>Tells every graph when its object is destroyed.</summary>
public sealed class Broadcast_FSM_Event_OnDestroy : Component
{
    public string eventName = "";

    protected override void OnDestroy() => StateMachine.Broadcast(eventName);
}
