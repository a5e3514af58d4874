using Glyphora;
using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Moves a paint blob straight to the floor, and then sends its event in every frame.</summary>
public sealed class MoveToPosBySpeed : StateAction
{
    public Var<SceneObject?>? sceneObject;

    /// <summary>Zero keeps the blob's own.</summary>
    public Var<float> xPos = new(), zPos = new();
    public Var<float> speed = new();
    public string? finishEv;

    /// <summary>A blot, which sits higher than a drop.</summary>
    public Var<bool> isKlyaksa = true;

    private Vector3 start;
    private Vector3 target;
    private float duration;
    private float elapsed;

    protected override void OnEnter()
    {
        if (Target(sceneObject) is not { } blob)
            return;

        var floor = blob.Extents().Y / (isKlyaksa ? 2 : 7) - ScreenView.HalfHeight;
        start = blob.Transform.Position;
        target = new(UnlessZero(xPos, start.X), UnlessZero(floor, start.Y), UnlessZero(zPos, start.Z));
        (duration, elapsed) = (Vector3.Distance(start, target) / speed, 0);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        Target(sceneObject)?.Transform.Position = elapsed < duration ? Vector3.Lerp(start, target, elapsed / duration) : target;
        if (elapsed > duration)
            Send(finishEv);
    }

    private static float UnlessZero(float value, float otherwise) => value != 0 ? value : otherwise;
}
