namespace StateMachineActions;

/// <summary>Stretches a time for a part whose collider is large.</summary>
public sealed class BOX_ChangeTimeForBigPart : StateAction
{
    public Var<float> time = 0;
    public Var<float> maxSize = 0;
    public Var<float> timeMuliply = 1;
    public Var<SceneObject?>? owner;

    protected override void OnEnter()
    {
        var size = Target(owner)!.Require<BoxCollider>().Size;
        if (MathF.Max(size.X, size.Y) > maxSize)
            time.Value *= timeMuliply;

        Finish();
    }
}
