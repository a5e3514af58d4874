namespace QuilMosslings.Helper;

/// <summary>Stores the scene of the game that comes next, which is always the boxes game.</summary>
public sealed class GetNextGameIndex : StateAction
{
    public Var<int> storeIndex = new();

    public static int GetIndex() => 4;

    protected override void OnEnter()
    {
        storeIndex.Value = GetIndex();
        Finish();
    }
}
