using Glyphora;

namespace StateMachineActions;

/// <summary>Picks a point to peek from, somewhere down the left edge, along the bottom and up the right edge.</summary>
public sealed class StartPosForPryatki : StateAction
{
    /// <summary>The width of the view.</summary>
    public Var<float> x = 0;

    /// <summary>The height of the view.</summary>
    public Var<float> y = 0;

    /// <summary>How far outside a side edge the point lies.</summary>
    public Var<float> lx = 0;

    /// <summary>How far below the bottom edge the point lies.</summary>
    public Var<float> ly = 0;

    public Var<float> z = 0;
    public Var<Vector3> StoreVector = new();
    public Var<bool> Bottom = false;
    public Var<bool> Right = false;

    protected override void OnEnter()
    {
        // With a banner only the two upper ends of the way are used.
        var reach = ZuliAdSettings.BannerEnable ? 0.1f : 0.99f;
        var along = Chance.Coin ? Chance.Range(0, reach) : Chance.Range(1 - reach, 1);
        var side = y / (x + 2 * y);
        (Bottom.Value, Right.Value) = (along >= side && along < 1 - side, along > 0.5f);
        StoreVector.Value = Bottom ? new Vector3(((along - side) / (1 - 2 * side) - 0.5f) * x * 0.8f, -y / 2 - ly, z)
            : Right ? OnSide(1, (1 - along) / side, spread: 0.6f)
            : OnSide(-1, along / side, spread: 0.5f);
        Finish();
    }

    private Vector3 OnSide(float direction, float down, float spread) =>
        new(direction * (x / 2 + lx), y * ((0.5f - down) * spread - 0.1f), z);
}
