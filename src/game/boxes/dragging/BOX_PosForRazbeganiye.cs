namespace StateMachineActions;

/// <summary>Picks a point far to the left or to the right, at an object's depth.</summary>
public sealed class BOX_PosForRazbeganiye : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<Vector3> StoreV3 = new();

    protected override void OnEnter()
    {
        var x = Chance.Range(2000f, 3000f) * (Chance.Coin ? -1 : 1);
        StoreV3.Value = new Vector3(x, Chance.Range(-1600f, 1600f), Target(sceneObject)!.Transform.Position.Z);
        Finish();
    }
}
