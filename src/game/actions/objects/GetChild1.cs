namespace StateMachineActions;

/// <summary>Stores the first descendant of a name, searching depth first.</summary>
public sealed class GetChild1 : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<string> childName = "";
    public Var<SceneObject?> storeResult = new();

    protected override void OnEnter()
    {
        storeResult.Value = string.IsNullOrEmpty(childName) ? null : Target(sceneObject)?.FindDescendant(childName);
        Finish();
    }
}
