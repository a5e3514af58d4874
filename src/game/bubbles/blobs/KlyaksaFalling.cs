using Glyphora;
using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Lets a blob fall, and says when it is near the floor or the bucket.</summary>
public sealed class KlyaksaFalling : StateAction
{
    public const float BlotHalfSize = 139;

    public Var<SceneObject?>? sceneObject;
    public Var<float> speed = new();
    public Var<float> checkedDistanceToVedro = new();

    /// <summary>Receives the height below which a blob does not fall at all, but crawls.</summary>
    public Var<float> minYOtpuskaniye = new();

    /// <summary>Receives the height at which the fall ends.</summary>
    public Var<float> minYPos = new();
    public string? toOtpolzaniye;
    public string? arrivedEvent;
    public string? endFalling;
    public Var<SceneObject?> vedro = new();
    public Var<Vector3> storeVedroPos = new();

    /// <summary>A blot, not a drop.</summary>
    public Var<bool> isKlyaksa = true;

    protected override void OnEnter()
    {
        if (Target(sceneObject) is not { } blob)
            return;

        if (blob.Transform.Position.Z > -3000)
            blob.Transform.Position += Vector3.Back * 2000;
        TestArrival(blob.Transform);
        storeVedroPos.Value = Target(vedro)?.Transform.Position ?? default;
        minYPos.Value = BlotHalfSize / (isKlyaksa ? 1 : 1.8f) - ScreenView.HalfHeight + (ZuliAdSettings.BannerEnable ? 320 : 0);
        minYOtpuskaniye.Value = (isKlyaksa ? blob.Extents().Y / 2 : BlotHalfSize / 1.7f) - ScreenView.HalfHeight;
        if (blob.Transform.Position.Y < minYOtpuskaniye)
            Send(toOtpolzaniye);
    }

    protected override void OnUpdate()
    {
        if (Target(sceneObject)?.Transform is not { } blob)
            return;

        blob.Position += Vector3.Down * (speed * Time.Delta);
        if (blob.Position.Y < minYPos)
            Send(endFalling);
        TestArrival(blob);
    }

    private void TestArrival(Transform blob)
    {
        if (Target(vedro) is { } bucket && ((Vector2)(blob.Position - bucket.Transform.Position)).Length < checkedDistanceToVedro)
            Send(arrivedEvent);
    }
}
