namespace Quil.ToolKit.AnimatorsTools.Editor;

/// <summary>Follows one lead.</summary>
public sealed class Follower : FollowerBase
{
    [Serialized]
    public override FollowData data { get; } = new();

    public Transform? leadTransform { get => data.leadTransform; set => data.leadTransform = value; }

    /// <summary>Takes the present pose of both as the reference.</summary>
    public void SavePositions() => data.Save(Transform);
}
