namespace StateMachineActions;

/// <summary>Tells whether a point is clear of the children of two holders.</summary>
public sealed class CheckPosForPikabooGO : StateAction
{
    public Var<Vector3> posToTest = new();
    public Var<SceneObject?> Parent1 = new();
    public Var<SceneObject?> Parent2 = new();
    public Var<float> distance = 0;

    /// <summary>Receives whether the point is free.</summary>
    public Var<bool> storeValue = false;

    protected override void OnEnter()
    {
        var good = IsClearOf(Parent1) && IsClearOf(Parent2);
        storeValue.Value = good;
        Finish();
    }

    private bool IsClearOf(Var<SceneObject?> holder) =>
        Target(holder)?.Transform.Children.Any(child => CheckDistance(child.Position - posToTest.Value)) != true;

    private bool CheckDistance(Vector3 difference) => (difference with { Z = 0 }).Length < distance;
}
