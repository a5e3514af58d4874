namespace StateMachineActions;

/// <summary>Lets a piece fly, fall and spin, and sends its event in every frame once the time is up.</summary>
public sealed class Mover4Firework : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<float> Gravity = new();
    public Var<float> Xspd = new(), Yspd = new();

    /// <summary>Counts down.</summary>
    public Var<float> TimeForFly = new();

    /// <summary>Degrees a second, clockwise.</summary>
    public Var<float> spdrotate = new();
    public string? timerEvent;

    private float depth;

    protected override void OnEnter() => depth = Target(sceneObject)?.Transform.Position.Z ?? 0;

    protected override void OnUpdate()
    {
        var piece = Target(sceneObject)?.Transform;
        piece?.Position = (piece.Position + new Vector3(Xspd, Yspd) * Time.Delta) with { Z = depth };
        piece?.Rotate(new(0, 0, -spdrotate * Time.Delta));
        Yspd.Value -= Gravity * Time.Delta;
        if ((TimeForFly.Value -= Time.Delta) < 0)
            Send(timerEvent);
    }
}
