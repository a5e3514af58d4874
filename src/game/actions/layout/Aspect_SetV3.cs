using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Stores a vector that depends on the shape of the screen.</summary>
public sealed class Aspect_SetV3 : StateAction
{
    public Var<Vector3> pad = new(), p4 = new(), p5 = new();
    public Var<Vector3> store = new();

    protected override void OnEnter()
    {
        store.Value = AspectBlend.Of(pad, p4, p5);
        Finish();
    }
}
