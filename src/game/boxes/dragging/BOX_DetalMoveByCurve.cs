using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Throws an object to a point, in an arc that tops out halfway between the point and the top of the screen.</summary>
public sealed class BOX_DetalMoveByCurve : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<Vector3> TargetPosition = new();
    public Var<float> Gravity = 0;

    /// <summary>Receives the time of the flight.</summary>
    public Var<float> storeTime = 0;

    private Transform thrown = null!;
    private Throw arc;
    private float elapsed;

    protected override void OnEnter()
    {
        thrown = Target(sceneObject)!.Transform;
        (arc, elapsed) = (Throw.High(thrown.Position, TargetPosition, Gravity), 0);
        storeTime.Value = arc.Duration;
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        var target = TargetPosition.Value;
        thrown.Position = elapsed < arc.Duration ? arc.At(elapsed, target.Z) : target;
        if (elapsed >= arc.Duration)
            Finish();
    }
}
