namespace Glyphora.Actions;

/// <summary>A way from one point to another that swings out in half circles.</summary>
public readonly struct HalfCircles
{
    private readonly Vector3 start;
    private readonly Vector3 straight;
    private readonly float radius;
    private readonly float startAngle;
    private readonly int count;

    public HalfCircles(Vector3 from, Vector3 to, float radius, int count)
    {
        // The direction is taken in the picture's plane, or a way that also leads into the depth would begin with a jump.
        var direction = (to - from) with { Z = 0 };
        startAngle = MathF.Atan2(direction.Y, direction.X);
        (this.radius, this.count) = (radius, count);
        start = from - Spoke(startAngle);
        straight = to - Spoke(startAngle + count * MathF.PI) - start;
    }

    public Vector3 At(float progress) => start + straight * progress + Spoke(startAngle + progress * count * MathF.PI);

    private Vector3 Spoke(float angle) => new Vector3(MathF.Cos(angle), MathF.Sin(angle)) * radius;
}
