using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Stores a number that depends on the shape of the screen.</summary>
public sealed class Aspect_setFloat : StateAction
{
    public Var<float> pad = new(), p4 = new(), p5 = new();
    public Var<float> store = new();

    protected override void OnEnter()
    {
        store.Value = AspectBlend.Of(new(pad, 0), new(p4, 0), new(p5, 0)).X;
        Finish();
    }
}
