namespace StateMachineActions;

/// <summary>Lets an object drift and turn for as long as the state lasts.</summary>
public sealed class MoveByDir : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<Vector3> speed = new();

    /// <summary>Degrees a second about each of its own axes.</summary>
    public Var<Vector3> rotateTo = new();

    protected override void OnUpdate()
    {
        var drifter = Target(owner)?.Transform;
        drifter?.Position += speed.Value * Time.Delta;
        if (rotateTo.Value != Vector3.Zero)
            drifter?.Rotate(rotateTo.Value * Time.Delta);
    }
}
