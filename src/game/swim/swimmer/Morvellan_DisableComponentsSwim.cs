/// <summary>Freezes a character's own clips and graph, and lets it touch nothing more.</summary>
public sealed class Morvellan_DisableComponentsSwim : StateAction
{
    public Var<SceneObject?> player = new();

    protected override void OnEnter()
    {
        if (Target(player) is { } character)
        {
            character.Get<ClipPlayer>()?.Enabled = false;
            character.Get<StateMachine>()?.Enabled = false;
            character.Get<BoxCollider>()?.Enabled = false;
        }

        Finish();
    }
}
