namespace Glyphora.Bubbles;

/// <summary>Passes a touch on a bubble's round rim to its body, whose own collider is a box.</summary>
public sealed class BubbleRim : Behaviour
{
    private void OnMouseDownMT() => StateMachine.SendTo(BubbleParts.Body(Transform).SceneObject, "MouseMT/Down");
}
