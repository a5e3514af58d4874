namespace Quil.Engine;

/// <summary>Makes the renderers at and below its object sort as one, at this object's depth.</summary>
public sealed class SortingGroup : Switchable
{
    private static int enabledCount;

    [Serialized]
    public int SortingOrder { get; set; }

    /// <summary>The nearest enabled group at or above a transform.</summary>
    internal static SortingGroup? Around(Transform? transform)
    {
        for (; enabledCount > 0 && transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.Get<SortingGroup>() is { Enabled: true } group)
                return group;
        }

        return null;
    }

    protected override void OnEnable() => enabledCount++;

    protected override void OnDisable() => enabledCount--;
}
