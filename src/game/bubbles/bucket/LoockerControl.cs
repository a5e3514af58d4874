/*
 * On entering, gives each Looker below Vedro the target object to look at, then finishes.
 */
using Quil.Legacy.ToolKit;

namespace StateMachineActions;

/// <summary>Makes the bucket's eyes follow an object.</summary>
public sealed class LoockerControl : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<SceneObject?> Vedro = new();

    protected override void OnEnter()
    {
        // Without a bucket the list is empty and the action just finishes.
        foreach (var eye in Target(Vedro)?.GetAllInChildren<Looker>() ?? [])
            eye.lookObject = Target(sceneObject)?.Transform;
        Finish();
    }
}
