namespace Quil.Engine;

/// <summary>Passes the engine's own press on the object's collider to its graphs.</summary>
public sealed class StateMachinePointerEvents : Behaviour
{
    public const string Pressed = "MOUSE DOWN";

    private void OnMouseDown() => StateMachine.SendTo(SceneObject, Pressed);
}
