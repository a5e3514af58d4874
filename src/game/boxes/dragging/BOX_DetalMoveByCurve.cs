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
    private Vector3 start;
    private Vector3 velocity;
    private float gravity;
    private float duration;
    private float elapsed;

    protected override void OnEnter()
    {
        var (camera, target) = (Camera.Main!, TargetPosition.Value);
        thrown = Target(sceneObject)!.Transform;
        (start, gravity, elapsed) = (thrown.Position with { Z = target.Z }, Gravity.Value, 0);

        var apex = (camera.OrthographicSize + camera.Transform.Position.Y + target.Y) / 2;
        var (rising, falling) = (SpeedOver(apex - start.Y), SpeedOver(apex - target.Y));
        storeTime.Value = duration = (rising + falling) / gravity;
        velocity = new Vector3((target.X - start.X) / duration, rising);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        if (elapsed < duration)
        {
            thrown.Position = start + velocity * elapsed + Vector3.Down * (gravity * elapsed * elapsed / 2);
            return;
        }

        thrown.Position = TargetPosition;
        Finish();
    }

    private float SpeedOver(float height) => MathF.Sqrt(2 * gravity * MathF.Abs(height));
}
