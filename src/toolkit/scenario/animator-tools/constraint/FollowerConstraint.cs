using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools.Follower;

/// <summary>How a constraint's targets drive its object.</summary>
public enum RelationType
{
    None,

    /// <summary>Repeats each target's local movement.</summary>
    Imitator,

    /// <summary>Moves as a rigid child of each target would.</summary>
    Child,
}

/// <summary>Drives its object's local pose from several targets, by weights, on top of a saved initial pose.</summary>
public sealed class FollowerConstraint : Behaviour
{
    public RelationType RelationType;
    public bool UpdatePosition = true;
    public bool UpdateRotation = true;
    public bool UpdateScale = true;

    /// <summary>Counts a target's turns, so that a weight scales a large angle instead of taking the short way.</summary>
    public bool SmoothRotation = true;
    public float TotalWeight = 1;
    public float PositionWeight = 1;
    public float RotationWeight = 1;
    public float ScaleWeight = 1;
    public List<TargetInfo> TargetInfos = [];
    public Vector3 InitialPosition;
    public Quaternion InitialRotation = Quaternion.Identity;
    public Vector3 InitialScale = Vector3.One;

    private readonly List<PoseState> poseStates = [];

    public bool IsDriven =>
        TargetInfos.Count > 0 && RelationType != RelationType.None && (UpdatePosition || UpdateRotation || UpdateScale);

    public Matrix4x4 InitialMatrix => Matrix4x4.TRS(InitialPosition, InitialRotation, InitialScale);

    public Matrix4x4 InitialMatrixWorld => (Transform.Parent?.LocalToWorld ?? Matrix4x4.Identity) * InitialMatrix;

    /// <summary>Takes the present pose as the initial one.</summary>
    public void SavePose() =>
        (InitialPosition, InitialRotation, InitialScale) =
            (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);

    /// <summary>Takes a target's present pose, and this object's relative to it, as their reference.</summary>
    public void SavePose(int index) => TargetInfos.ElementAtOrDefault(index)?.Save(Transform);

    /// <summary>Goes back to the initial pose, and stays there.</summary>
    public void SnapPose()
    {
        Transform.SetLocalPose(InitialPosition, InitialRotation, InitialScale);
        if (IsDriven && IsActiveAndEnabled)
            TotalWeight = 0;
    }

    /// <summary>Takes the reference pose of one target, and follows that one alone.</summary>
    public void SnapPose(int index)
    {
        if (TargetInfos.ElementAtOrDefault(index) is not { } info || RelationType == RelationType.None)
            return;

        if (RelationType == RelationType.Imitator)
            info.Target.OrNull()?.SetLocalPose(info.TargetPosition, info.TargetRotation, info.TargetScale);

        var (position, rotation, scale) = RelationType == RelationType.Child
            ? info.GetChildPose(Transform.Parent)
            : (InitialPosition, InitialRotation, InitialScale);
        Transform.SetLocalPose(position, rotation, scale);
        SnapWeight(index);
    }

    public void SnapWeight(int snapIndex)
    {
        if (!IsDriven || !IsActiveAndEnabled)
            return;

        TotalWeight = PositionWeight = RotationWeight = ScaleWeight = 1;
        foreach (var (index, info) in TargetInfos.Index())
        {
            info.TotalWeight = index == snapIndex ? 1 : 0;
            if (index == snapIndex)
                info.PositionWeight = info.RotationWeight = info.ScaleWeight = 1;
        }
    }

    protected override void OnLateUpdate()
    {
        ResizePoseStates(SmoothRotation ? TargetInfos.Count : 0);
        var accumulator = new Accumulator(this);
        for (var i = 0; i < TargetInfos.Count; i++)
        {
            var (position, rotation, scale) = TargetInfos[i].GetRelativePose(this);
            var turns = SmoothRotation ? poseStates[i] : null;
            turns?.Update(TargetInfos[i].Target, RelationType, rotation);
            accumulator.Add(TargetInfos[i], position, rotation, turns, scale);
        }

        if (IsDriven)
            accumulator.Apply();
    }

    private void ResizePoseStates(int count)
    {
        while (poseStates.Count < count)
            poseStates.Add(new());
        poseStates.RemoveRange(count, poseStates.Count - count);
    }
}
