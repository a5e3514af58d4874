namespace StateMachineActions;

/// <summary>Chooses the peeking clip for an edge of the screen.</summary>
public sealed class Pryatki_SetAnim : StateAction
{
    /// <summary>From below on the right, from below on the left, from the right edge, from the left edge.</summary>
    public Var<string>[] anims = [];

    public Var<bool> boolBottom = false;

    /// <summary>Drawn by chance at the bottom edge.</summary>
    public Var<bool> boolRight = false;

    public Var<string> storeAnimName = "";
    public Var<int> num = 0;

    protected override void OnEnter()
    {
        SetAnim();
        Finish();
    }

    private void SetAnim()
    {
        if (boolBottom)
            boolRight.Value = Chance.Coin;

        num.Value = (boolBottom ? 0 : 2) + (boolRight ? 0 : 1);
        storeAnimName.Value = anims[num.Value];
    }
}
