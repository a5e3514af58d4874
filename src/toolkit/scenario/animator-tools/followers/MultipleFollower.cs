namespace Quil.ToolKit.AnimatorsTools.Editor;

/// <summary>Follows the one of several leads that an index selects; a clip may switch it.</summary>
public sealed class MultipleFollower : FollowerBase
{
    public int followIndex;
    public FollowData[] followData = [];

    public override FollowData? data => followIndex >= 0 && followIndex < followData.Length ? followData[followIndex] : null;

    /// <summary>Takes the present pose of this object and of one lead as their reference.</summary>
    public void SavePositions(int index) => followData[index].Save(Transform);
}
