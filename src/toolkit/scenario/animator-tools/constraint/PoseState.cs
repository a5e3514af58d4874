namespace Quil.ToolKit.AnimatorsTools.Follower;

/// <summary>A target's rotation as an axis and an angle that goes on growing past half a turn.</summary>
internal sealed class PoseState
{
    private Transform? target;
    private RelationType relationType;
    private Quaternion rotation = Quaternion.Identity;

    /// <summary>Half turns counted.</summary>
    public int Turns { get; private set; }

    /// <summary>Not normalised.</summary>
    public Vector3 Axis { get; private set; }

    /// <summary>In degrees.</summary>
    public float Angle { get; private set; }

    public void Update(Transform? newTarget, RelationType newRelation, Quaternion newRotation)
    {
        if (newTarget != target || newRelation != relationType)
            (target, relationType, rotation, Turns) = (newTarget, newRelation, newRotation, 0);

        UpdateAngleAxis(newRotation);
        rotation = newRotation;
    }

    // Rounding can leave w just above 1, where there is no arc cosine.
    private static (Vector3 Axis, float Angle) ToAxisAngle(Quaternion q) =>
        (new Vector3(q.X, q.Y, q.Z) * Maths.Sign(q.W), 2 * MathF.Acos(MathF.Min(MathF.Abs(q.W), 1)));

    private void UpdateAngleAxis(Quaternion next)
    {
        var (oldAxis, oldAngle) = ToAxisAngle(rotation);
        var (axis, angle) = ToAxisAngle(next);

        // The axis flips when the rotation passes half a turn, or a whole one.
        if (Vector3.Dot(oldAxis, axis) < 0)
        {
            var towardsHalf = int.IsEvenInteger(Turns) ? 1 : -1;
            Turns += oldAngle + angle > MathF.PI ? towardsHalf : Turns != 0 ? -towardsHalf : 0;
        }

        var isOdd = int.IsOddInteger(Turns);
        Axis = isOdd ? -axis : axis;
        Angle = ((isOdd ? MathF.PI - angle : angle) + Turns * MathF.PI) * Maths.Rad2Deg;
    }
}
