namespace QuilMosslings.Core;

/// <summary>Makes nothing and lets the graph go straight on: each game loads from the bundles with its own action.</summary>
public sealed class CreateObjectFromBundle : StateAction
{
    protected override void OnEnter() => Finish();
}
