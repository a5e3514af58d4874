/// <summary>Strips every sorting group from its object and below, when asked.</summary>
public sealed class SortingGroupRemover : Behaviour
{
    public void go() => GetAllInChildren<SortingGroup>(includeInactive: true).ForEach(static group => group.DestroyNow());
}
