using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Throws a blob into the bucket. Past the top of the arc it takes the target's depth.</summary>
public sealed class Bubbles_DribMoveByCurve : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<Vector3> TargetPosition = new();
    public Var<float> Gravity = new();

    /// <summary>Receives the seconds that the flight takes.</summary>
    public Var<float> storeTime = new();

    /// <summary>How far above the target the top of the arc is.</summary>
    public Var<float> deltaYVedro = new();
    public string? FinishEvent;

    private Throw arc;
    private Vector3 start;
    private float elapsed;

    protected override void OnEnter()
    {
        (start, elapsed) = (Target(sceneObject)?.Transform.Position ?? default, 0);
        arc =
            new((Vector2)start, (Vector2)TargetPosition.Value, MathF.Max(TargetPosition.Value.Y + deltaYVedro, start.Y), Gravity);
        storeTime.Value = arc.Duration;
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        var (target, hasLanded) = (TargetPosition.Value, elapsed > arc.Duration);
        Target(sceneObject)?.Transform.Position = hasLanded
            ? target
            : arc.At(elapsed, elapsed > arc.RisingTime ? target.Z : start.Z);
        if (!hasLanded)
            return;

        Send(FinishEvent);
        Finish();
    }
}
