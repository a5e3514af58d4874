namespace StateMachineActions;

/// <summary>Puts objects under one parent, leaving them where they are.</summary>
public sealed class MassSetParentGO : StateAction
{
    public Var<SceneObject?>? Parent;
    public Var<SceneObject?>[] sceneObjects = [];

    protected override void OnEnter()
    {
        foreach (var each in sceneObjects)
            Target(each)?.Transform.SetParent(Target(Parent)?.Transform);
        Finish();
    }
}
