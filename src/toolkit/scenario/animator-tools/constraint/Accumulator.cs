namespace Quil.ToolKit.AnimatorsTools.Follower;

/// <summary>One frame's blend of a constraint's targets: positions add up, rotations compose and scales multiply.</summary>
internal struct Accumulator(FollowerConstraint follower)
{
    private Vector3 offsetPosition;
    private Quaternion offsetRotation = Quaternion.Identity;
    private Vector3 offsetScale = Vector3.One;

    /// <param name="turns">The rotation with its turns counted, when that is to be used instead.</param>
    public void Add(TargetInfo info, Vector3 position, Quaternion rotation, PoseState? turns, Vector3 scale)
    {
        // An offset of weight 0 is skipped, not multiplied: it may be infinite.
        var total = follower.TotalWeight * info.TotalWeight;
        if (total * follower.PositionWeight * info.PositionWeight is not 0 and var positionWeight)
            offsetPosition += position * positionWeight;

        if (total * follower.RotationWeight * info.RotationWeight is not 0 and var rotationWeight)
        {
            offsetRotation *= turns is null
                ? Quaternion.SlerpUnclamped(Quaternion.Identity, rotation, rotationWeight)
                : Quaternion.AngleAxis(turns.Angle * rotationWeight, turns.Axis);
        }

        if (total * follower.ScaleWeight * info.ScaleWeight is not 0 and var scaleWeight)
            offsetScale = Vector3.Scale(offsetScale, Vector3.Lerp(Vector3.One, scale, scaleWeight));
    }

    /// <summary>Writes the channels that are switched on; one whose offset is no number keeps its initial value.</summary>
    public readonly void Apply()
    {
        var transform = follower.Transform;
        if (follower.UpdatePosition)
            transform.LocalPosition = follower.InitialPosition + (IsFinite(offsetPosition) ? offsetPosition : Vector3.Zero);
        if (follower.UpdateRotation)
            transform.LocalRotation =
                follower.InitialRotation * (IsFinite(offsetRotation) ? offsetRotation : Quaternion.Identity);
        if (follower.UpdateScale)
            transform.LocalScale = Vector3.Scale(follower.InitialScale, IsFinite(offsetScale) ? offsetScale : Vector3.One);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X + q.Y + q.Z + q.W);
}
