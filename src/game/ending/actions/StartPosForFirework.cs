namespace StateMachineActions;

/// <summary>Stores a random point of a U-shaped line below the middle of the screen.</summary>
public sealed class StartPosForFirework : StateAction
{
    public Var<Vector3> StoreVector = new();

    /// <summary>The width of the bottom, the height of the sides, and the radius of the corners.</summary>
    public Var<float> x = new(), y = new(), l = new();
    public Var<float> z = new();

    /// <summary>The point at a share of the line, counted from its upper left end.</summary>
    public Vector3 PointAt(float share)
    {
        var (half, side, radius) = (x / 2, y.Value, l.Value);

        // The right half mirrors the left. A corner weighs two radii.
        var along = MathF.Min(share, 1 - share) * 2 * (half + side + 2 * radius);
        var (sin, cos) = MathF.SinCos(Maths.InverseLerp(side, side + 2 * radius, along) * MathF.PI / 2);
        var outwards = half + cos * radius - MathF.Max(along - side - 2 * radius, 0);
        return new(share < 0.5f ? -outwards : outwards, -side / 2 - MathF.Min(along, side) - sin * radius, z);
    }

    protected override void OnEnter()
    {
        StoreVector.Value = PointAt(Chance.Value);
        Finish();
    }
}
