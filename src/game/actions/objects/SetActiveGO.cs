namespace StateMachineActions;

/// <summary>Switches an object on or off, as a variable says.</summary>
public sealed class SetActiveGO : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<bool> IsActive = new();

    protected override void OnEnter()
    {
        Target(sceneObject)?.SetActive(IsActive);
        Finish();
    }
}
