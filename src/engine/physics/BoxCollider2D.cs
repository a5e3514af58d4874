namespace Quil.Engine;

/// <summary>A rectangle, grown on all sides by a radius that rounds its corners.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    /// <summary>In world units: it does not scale.</summary>
    public float EdgeRadius;

    public override Bounds Bounds => base.Bounds with { Size = base.Bounds.Size + new Vector3(2, 2, 0) * EdgeRadius };

    private protected override Bounds LocalBounds => new(Center, new(MathF.Abs(Size.X), MathF.Abs(Size.Y), 0));

    private protected override float GapTo(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point) with { Z = 0 };
        var gap = Transform.TransformVector(local - LocalBounds.ClosestPoint(local));
        return Transform.LossyScale is { X: not 0, Y: not 0 } ? gap.Length - EdgeRadius : float.PositiveInfinity;
    }
}
