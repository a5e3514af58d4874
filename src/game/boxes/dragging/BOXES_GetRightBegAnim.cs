/*
 * Compares a target point's X with the owner's, stores one of two clip names, and finishes in the
 * same call.
 */
namespace StateMachineActions;

/// <summary>Chooses the running clip that leads towards a point.</summary>
public sealed class BOXES_GetRightBegAnim : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<Vector3> posTo = new();
    public Var<string> animR = "";
    public Var<string> animL = "";
    public Var<string> storeAnim = "";

    protected override void OnEnter()
    {
        // An equal X gives animL.
        storeAnim.Value = posTo.Value.X > Target(owner)!.Transform.Position.X ? animR : animL;
        Finish();
    }
}
