namespace Glyphora.MainScreen;

/// <summary>Passes a tap on a flag to its graph.</summary>
public sealed class FlagButton : Behaviour
{
    public const string Tapped = "Tapped";

    private void OnMouseUpAsButtonMT() => StateMachine.SendTo(SceneObject, Tapped);
}
