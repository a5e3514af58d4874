namespace Assets.Scripts.Larko;

/// <summary>Puts a letter into its shadow's slot, and does away with the shadow and the letter's holder.</summary>
public sealed class StickingAction : StateAction
{
    public Var<SceneObject?>? owner;

    /// <summary>The shadow; afterwards the wrapper of its box.</summary>
    public Var<SceneObject?> shadowObj = new();

    public Var<SceneObject?> parentGo = new();

    protected override void OnEnter()
    {
        var (letter, holder, shadow) = (Target(owner)!.Transform, parentGo.Value!, shadowObj.Value!);
        holder.Transform.LocalScale = shadow.Transform.LossyScale;
        holder.Transform.Position = shadow.Transform.Position + 10 * Vector3.Back;
        letter.LocalPosition = StickingParams.PlaceInHolder;

        var slot = shadow.Transform.Parent!;
        shadow.SetActive(false);
        shadow.Destroy();
        letter.SetParent(slot);
        shadowObj.Value = slot.Parent!.Parent!.Parent!.SceneObject;
        holder.Destroy();
        Finish();
    }
}
