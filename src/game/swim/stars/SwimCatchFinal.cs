using Glyphora;

/// <summary>Puts the hint hand away, and brings the camera back to the middle.</summary>
public sealed class SwimCatchFinal : StateAction
{
    private const float Speed = 250;

    private static readonly Vector3 target = new(0, 0, ScreenStage.CameraDepth);

    public Var<SceneObject?> Hand = new();

    private Transform camera = null!;

    protected override void OnEnter()
    {
        Target(Hand)?.SetActive(false);
        camera = Camera.Main!.Transform;
    }

    protected override void OnUpdate()
    {
        camera.Position = Vector3.MoveTowards(camera.Position, target, Speed * Time.Delta);
        if (Vector3.Distance(camera.Position, target) < 1)
            Finish();
    }
}
