namespace QuilMosslings.Helper;

/// <summary>Every screen counts as wide, so this lets the graph go straight on.</summary>
public sealed class IsNotWideScreenDevice : StateAction
{
    protected override void OnEnter() => Finish();
}
