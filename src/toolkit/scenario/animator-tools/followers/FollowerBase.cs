/*
 * Moves its object by comparing a lead's present matrix with the one saved earlier. The derived
 * class supplies the saved poses through its data, and a pose has to be saved before following,
 * since the results start from it. On each late update the connection type picks the space: the
 * lead's local matrix for copied movement, its world matrix for a child-like tie. The pose is
 * worked out afresh from the saved one, not from the last frame, so movement doesn't accumulate.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools.Editor;

/// <summary>How a follower is tied to its lead.</summary>
public enum ConnectionType
{
    None,

    /// <summary>Repeats the lead's local movement.</summary>
    CopyMovement,

    /// <summary>Moves as if it were the lead's child.</summary>
    ConnectAsChild,
}

/// <summary>
/// Repeats what a lead has done since a saved pose. Keep its parent at scale 1: the scale rule mixes two spaces.
/// </summary>
public abstract class FollowerBase : Behaviour
{
    public ConnectionType connectionType;
    public float positionFollowWeight;
    public float rotationFollowWeight;
    public float scaleFollowWeight = 1;

    /// <summary>The lead that is followed now, if any.</summary>
    public abstract FollowData? data { get; }

    protected override void OnLateUpdate()
    {
        // With no data, no lead or a destroyed lead, the object stays where it is.
        if (data is not { leadTransform: { IsDestroyed: false } lead } saved)
            return;

        if (connectionType == ConnectionType.CopyMovement)
            ConnectAsCopy(saved, lead.GetLocalToParentMatrix());
        else if (connectionType == ConnectionType.ConnectAsChild)
            ConnectAsParent(saved, lead.LocalToWorld);
    }

    private static Vector3 ExtractRotation(in Matrix4x4 matrix) => matrix.Rotation.EulerAngles;

    /// <summary>
    /// Dropping the sign means that a mirrored lead doesn't mirror the follower.
    /// </summary>
    private static Vector3 ExtractScale(in Matrix4x4 matrix) => Vector3.Abs(matrix.LossyScale);

    private static Vector3 Divide(Vector3 a, Vector3 b)
    {
        // A division by zero gives 0 on that axis, so no infinity or NaN reaches the transform.
        for (var axis = 0; axis < 3; axis++)
            a[axis] = float.IsFinite(a[axis] / b[axis]) ? a[axis] / b[axis] : 0;
        return a;
    }

    private void ConnectAsCopy(FollowData saved, Matrix4x4 lead)
    {
        var moved = lead.Position - saved.leadLocalMatrixDefault.Position;
        Transform.LocalPosition = saved.myLocalMatrixDefault.Position + moved * positionFollowWeight;
        CopyScale(saved, lead);
        Transform.LocalEulerAngles = Turned(saved.myLocalMatrixDefault, saved.leadLocalMatrixDefault, lead);
    }

    private void ConnectAsParent(FollowData saved, Matrix4x4 lead)
    {
        var start = saved.myMatrixDefault.Position;
        var offset = Quaternion.Euler(-ExtractRotation(saved.leadMatrixDefault)) * (start - saved.leadMatrixDefault.Position);
        // Unclamped, so a weight above 1 overshoots: from 2 towards 6, weight 0.5 gives 4 and 1.5
        // gives 8.
        Transform.Position = Vector3.LerpUnclamped(start, lead.MultiplyPoint(offset), positionFollowWeight);
        CopyScale(saved, lead);
        Transform.EulerAngles = Turned(saved.myMatrixDefault, saved.leadMatrixDefault, lead);
    }

    /// <summary>
    /// Works axis by axis in degrees: a lead that went from 10 to 50 adds 20 at weight 0.5.
    /// </summary>
    private Vector3 Turned(in Matrix4x4 own, in Matrix4x4 leadThen, in Matrix4x4 leadNow) =>
        ExtractRotation(own) + (ExtractRotation(leadNow) - ExtractRotation(leadThen)) * rotationFollowWeight;

    private void CopyScale(FollowData saved, Matrix4x4 lead)
    {
        var start = ExtractScale(saved.myMatrixDefault);
        // A saved scale of 2 with a lead grown from 1 to 3 gives 6; under a parent of scale 2 that
        // becomes a local 3.
        var world = Divide(Vector3.Scale(start, ExtractScale(lead)), ExtractScale(saved.leadMatrixDefault));
        Transform.LocalScale =
            Vector3.LerpUnclamped(start, Divide(world, Transform.Parent?.LossyScale ?? Vector3.One), scaleFollowWeight);
    }
}
