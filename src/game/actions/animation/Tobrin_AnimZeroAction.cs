namespace StateMachineActions;

/// <summary>Makes the place where a clip has left an object its resting place, by moving its parent there.</summary>
public sealed class Tobrin_AnimZeroAction : StateAction
{
    public Var<SceneObject?>? sceneObject;

    protected override void OnEnter()
    {
        if (Target(sceneObject) is { } target)
            Pers_NoFSM_Template.AnimZeroAction(target.Transform);
        Finish();
    }
}
