/*
 * On entry, walks the target's direct children backwards, destroys the object of each and
 * finishes, even when there is no target.
 */
namespace StateMachineActions;

/// <summary>Destroys an object's children, the last first.</summary>
public sealed class DestroyAllChildrenGO : StateAction
{
    public Var<SceneObject?>? sceneObject;

    protected override void OnEnter()
    {
        foreach (var child in Target(sceneObject)?.Transform.Children.Reverse() ?? [])
            child.SceneObject.Destroy();
        Finish();
    }
}
