namespace StateMachineActions;

/// <summary>Gives an object the scale 1, or that of its first child, without moving or resizing any child.</summary>
public sealed class BOX_MarkaParentResize : StateAction
{
    public Var<SceneObject?>? parent;
    public Var<bool> toOne = false;

    protected override void OnEnter()
    {
        var holder = Target(parent)!.Transform;
        var children = holder.Children.ToArray();
        Array.ForEach(children, child => child.SetParent(null));
        holder.LocalScale = toOne ? Vector3.One : children[0].LocalScale;
        Array.ForEach(children, child => child.SetParent(holder));
        Finish();
    }
}
