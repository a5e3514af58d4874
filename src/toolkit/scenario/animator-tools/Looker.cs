using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Shifts its object, such as a pupil, within an ellipse towards the child's finger or another object.</summary>
public class Looker : Behaviour
{
    /// <summary>The world distance at which the shift is complete.</summary>
    public float reactionRange = 100;

    /// <summary>The middle of the ellipse, from the starting position.</summary>
    public Vector2 initialOffset;
    public Vector2 axisX = Vector2.Right;
    public Vector2 axisY = Vector2.Up;

    /// <summary>The share of the shift for a share of the range.</summary>
    public Curve? offsetDependency;
    public LookModes lookMode;
    public Transform? lookObject;

    /// <summary>The point to look at, in the look object's space.</summary>
    public Vector3 lookPosition;

    /// <summary>Each frame covers 1 / (lag + 1) of the way that is left.</summary>
    public float lookLag = 5;
    public bool UseMouseEmulator = true;

    /// <summary>Seconds for which it goes on looking where the target was last.</summary>
    public float residualTime = 2;

    private float lastObservationTime = float.NegativeInfinity;
    private Vector3 lastTargetPosition;
    private Vector3 startingPosition;
    private Vector3 zeroPosition;
    private Vector3 previousPosition;
    private Matrix4x4 axesMatrixInverse;

    public enum LookModes
    {
        Mouse,
        Object,
        MouseAndObject,
    }

    /// <summary>Where the emulated mouse is, while its button is held.</summary>
    protected virtual Vector3? EmulatedPress => MouseEmulator.Instance is { } mouse && mouse.GetButton(0) ? mouse.GetPos() : null;

    public void EnsureOffsetDependency()
    {
        if (offsetDependency is not { Count: > 0 })
            offsetDependency = Curve.EaseInOut(0, 0, 1, 1);
    }

    /// <summary>To be called after the axes have changed.</summary>
    public void CalculateMatrices() =>
        axesMatrixInverse = (Matrix4x4.Identity with { M00 = axisX.X, M10 = axisX.Y, M01 = axisY.X, M11 = axisY.Y }).Inverse;

    protected override void OnStart()
    {
        startingPosition = previousPosition = Transform.LocalPosition;
        zeroPosition = startingPosition + (Vector3)initialOffset;
        EnsureOffsetDependency();
        CalculateMatrices();
    }

    protected override void OnUpdate()
    {
        var goal = CalculateTargetPosition() is { } target ? zeroPosition + OffsetTowards(target) : startingPosition;
        Transform.LocalPosition = previousPosition = (goal + previousPosition * lookLag) / (lookLag + 1);
    }

    /// <summary>In the parent's space; null when there is nothing to look at.</summary>
    private Vector3? CalculateTargetPosition()
    {
        if ((GetMousePosition() ?? GetObjectPosition()) is { } seen)
            (lastTargetPosition, lastObservationTime) = (Transform.Parent?.InverseTransformPoint(seen) ?? seen, Time.Now);

        return Time.Now > lastObservationTime + residualTime ? null : lastTargetPosition;
    }

    private Vector3? GetMousePosition()
    {
        if (lookMode == LookModes.Object)
            return null;

        if (!UseMouseEmulator)
            return Input.GetMouseButton(0) ? Camera.Main?.ScreenToWorld(Input.MousePosition) : null;

        return EmulatedPress;
    }

    private Vector3? GetObjectPosition() =>
        lookMode == LookModes.Mouse ? null : lookObject.OrNull()?.TransformPoint(lookPosition);

    private Vector3 OffsetTowards(Vector3 target)
    {
        var delta = (target - zeroPosition) with { Z = 0 };
        var distance = (Transform.Parent?.TransformVector(delta) ?? delta).Length;
        var share = offsetDependency!.Evaluate(distance < reactionRange ? distance / reactionRange : 1);
        var onCircle = axesMatrixInverse.MultiplyVector(delta.Normalized).Normalized;
        return (axisX * onCircle.X + axisY * onCircle.Y) * share;
    }
}
