namespace Quil.Engine;

/// <summary>Makes the renderers at and below its object sort as one, at this object's depth.</summary>
public sealed class SortingGroup : Switchable
{
    private static int enabledCount;

    [Serialized]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Changes++;
        }
    }

    /// <summary>Counts the changes of any group's order or presence, which may change the order of the renderers in it.</summary>
    internal static int Changes { get; private set; }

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

    protected override void OnEnable() => (enabledCount, Changes) = (enabledCount + 1, Changes + 1);

    protected override void OnDisable() => (enabledCount, Changes) = (enabledCount - 1, Changes + 1);
}
