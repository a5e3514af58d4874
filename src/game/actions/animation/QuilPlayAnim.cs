using Quil.ToolKit.Utilities.Animation;

/// <summary>Starts a clip and the sound of the same name.</summary>
public sealed class QuilPlayAnim : StateAction
{
    public Var<SceneObject?>? ownerDefault;
    public Var<string> animName = "";

    protected override void OnEnter()
    {
        Anim.PlayWithSound(Target(ownerDefault), animName);
        Finish();
    }
}
