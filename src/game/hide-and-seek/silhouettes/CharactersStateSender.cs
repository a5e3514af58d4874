namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Whether a finger is on a character.</summary>
public enum CharacterState
{
    UnTouched,
    Touched,
}

/// <summary>Tells the <see cref="HighlightController"/> that a character was taken hold of, or let go.</summary>
public sealed class CharactersStateSender : StateAction
{
    public Var<SceneObject?>? owner;
    public CharacterState state;

    public void SendEventToShadowController(SceneObject sender)
    {
        var name = state == CharacterState.Touched ? HighlightController.onTapEvent : HighlightController.onUntapEvent;
        if (Messenger.HasSubscribers(name))
            Messenger.Dispatch(name, sender.Transform);
    }

    protected override void OnEnter()
    {
        if (Target(owner)?.Transform.Parent is { } holder)
            SendEventToShadowController(holder.SceneObject);

        Finish();
    }
}
