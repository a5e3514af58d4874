namespace StateMachineActions;

/// <summary>Hands all children of an object to another, the last first, without moving them.</summary>
public sealed class BOX_ReParentAllChildrens : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<SceneObject?> NewParent = new();

    protected override void OnEnter()
    {
        var holder = Target(sceneObject)!.Transform;
        for (var i = holder.ChildCount - 1; i >= 0; i--)
            holder.GetChild(i).SetParent(NewParent.Value?.Transform);

        Finish();
    }
}
