using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Sends an event when the hint hand is pointing at the owner's letter.</summary>
public sealed class SendEventToHandHint : StateAction
{
    public Var<SceneObject?>? owner;

    /// <summary>The hint hand, whose first child is named after the letter that it points at.</summary>
    public Var<SceneObject?> handTemplate = new();

    public string? eventName;
    public EventTarget? eventTarget;

    protected override void OnEnter()
    {
        var pointedAt = Target(handTemplate)?.Transform is { ChildCount: > 0 } hand ? hand.GetChild(0).Name : "";
        if (Target(owner)?.Transform.Parent is { } letter
            && LetterObjects.WithoutClone(letter.Name) == LetterObjects.WithoutClone(pointedAt))
        {
            Send(eventName, eventTarget);
        }

        Finish();
    }
}
