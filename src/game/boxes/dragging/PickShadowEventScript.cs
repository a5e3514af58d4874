using Glyphora.Boxes;

namespace StateMachineActions;

/// <summary>Tells whether a letter was dropped on one of its shadows.</summary>
public sealed class PickShadowEventScript : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<SceneObject?> ParentShadow = new();

    /// <summary>The letter whose name says which shadows fit.</summary>
    public Var<SceneObject?> ParentGO = new();

    public Var<SceneObject?> store = new();
    public Var<float> Distance = 0;
    public string? CorrectShadowFounded;
    public string? Not;

    protected override void OnEnter()
    {
        var dropped = Target(sceneObject)!.Transform;
        var found = ParentShadow.Value!.ShadowsOf(ParentGO.Value!)
            .Find(shadow => dropped.FlatDistanceTo(shadow.Transform.Position) < Distance);
        if (found is not null)
            store.Value = found;

        Send(found is null ? Not : CorrectShadowFounded);
        Finish();
    }
}
