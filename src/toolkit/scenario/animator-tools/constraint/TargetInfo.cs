/*
 * Holds a target's reference pose and works out how far the target has moved the follower from it.
 * Save records the reference, and GetRelativePose later returns the difference in the form that
 * Accumulator weighs and adds to the initial pose. For a child relation the difference comes from
 * GetChildPose, which splits a matrix into position, rotation and scale.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools.Follower;

/// <summary>One target of a <see cref="FollowerConstraint"/>: its weights and its reference pose.</summary>
public sealed class TargetInfo
{
    public Transform? Target;
    public float TotalWeight = 1;
    public float PositionWeight = 1;
    public float RotationWeight = 1;
    public float ScaleWeight = 1;
    public Vector3 TargetPosition;
    public Quaternion TargetRotation = Quaternion.Identity;
    public Vector3 TargetScale = Vector3.One;

    /// <summary>The follower's pose in the target's space.</summary>
    public Matrix4x4 FollowerMatrix = Matrix4x4.Identity;

    public Matrix4x4 TargetMatrix => Matrix4x4.TRS(TargetPosition, TargetRotation, TargetScale);

    public Matrix4x4 TargetMatrixWorld =>
        Target.IsAlive() ? (Target.Parent?.LocalToWorld ?? Matrix4x4.Identity) * TargetMatrix : Matrix4x4.Zero;

    /// <summary>
    /// Without a live target the matrix counts as a world pose, which is what Save stores when
    /// there is none.
    /// </summary>
    public Matrix4x4 FollowerMatrixWorld => Target.IsAlive() ? Target.LocalToWorld * FollowerMatrix : FollowerMatrix;

    /// <summary>
    /// A zero divisor gives an infinity or NaN, for which Accumulator leaves the initial scale in
    /// place.
    /// </summary>
    public static Vector3 Divide(Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    /// <summary>What this target alone would add to, turn and multiply the constraint's initial pose by.</summary>
    public (Vector3 Position, Quaternion Rotation, Vector3 Scale) GetRelativePose(FollowerConstraint constraint)
    {
        // A constraint that targets its own object gets the neutral pose, or it would feed on its
        // own output.
        if (Target != constraint.Transform && constraint.RelationType == RelationType.Child)
        {
            // Differences are taken from the initial pose, because Accumulator puts them back on
            // it: x 5 with initial 2 gives 3, and scale 3 with initial 2 gives 1.5.
            var (position, rotation, scale) = GetChildPose(constraint.Transform.Parent);
            return (position - constraint.InitialPosition, Quaternion.Inverse(constraint.InitialRotation) * rotation,
                Divide(scale, constraint.InitialScale));
        }

        return Target != constraint.Transform && constraint.RelationType == RelationType.Imitator && Target.IsAlive()
            ? (Target.LocalPosition - TargetPosition, Quaternion.Inverse(TargetRotation) * Target.LocalRotation,
                Divide(Target.LocalScale, TargetScale))
            : (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    /// <summary>The local pose, under a parent, of a rigid child of the target. A mirroring goes into the z scale.</summary>
    public (Vector3 Position, Quaternion Rotation, Vector3 Scale) GetChildPose(Transform? parent)
    {
        var matrix = parent.IsAlive() ? parent.WorldToLocal * FollowerMatrixWorld : FollowerMatrixWorld;
        Vector3 right = matrix.MultiplyVector(Vector3.Right), up = matrix.MultiplyVector(Vector3.Up);
        Vector3 forward = matrix.MultiplyVector(Vector3.Forward), normal = Vector3.Cross(right, up);
        // Negative when the axes are mirrored, which no rotation can express. A scale of (-1, 1,
        // 1) comes out as (1, 1, -1) with a half turn about y.
        var side = Vector3.Dot(normal, forward) < 0 ? -1 : 1;
        // With right or up collapsed to zero, or both parallel, there is no orientation to read.
        var rotation = normal.LengthSquared > 0 ? Quaternion.LookRotation(forward * side, up) : Quaternion.Identity;
        return (matrix.Position, rotation, new(right.Length, up.Length, forward.Length * side));
    }

    internal void Save(Transform follower)
    {
        (TargetPosition, TargetRotation, TargetScale, FollowerMatrix) = Target.IsAlive()
            ? (Target.LocalPosition, Target.LocalRotation, Target.LocalScale, Target.WorldToLocal * follower.LocalToWorld)
            : (Vector3.Zero, Quaternion.Identity, Vector3.One, follower.LocalToWorld);
    }
}
