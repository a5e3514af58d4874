namespace Quil.Engine;

/// <summary>Makes the renderers at and below its object sort as one, at this object's depth.</summary>
public sealed class SortingGroup : Switchable
{
    private static State Game => GameInstance.Current.Get<State>();

    [Serialized]
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Game.Changes++;
        }
    }

    /// <summary>Counts the changes of any group's order or presence, which may change the order of the renderers in it.</summary>
    internal static int Changes => Game.Changes;

    /// <summary>The nearest enabled group at or above a transform.</summary>
    internal static SortingGroup? Around(Transform? transform)
    {
        for (; Game.EnabledCount > 0 && transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.Get<SortingGroup>() is { Enabled: true } group)
                return group;
        }

        return null;
    }

    protected override void OnEnable() => Game.Enable(1);

    protected override void OnDisable() => Game.Enable(-1);

    private sealed class State
    {
        public int EnabledCount;
        public int Changes;

        public void Enable(int change) => (EnabledCount, Changes) = (EnabledCount + change, Changes + 1);
    }
}
