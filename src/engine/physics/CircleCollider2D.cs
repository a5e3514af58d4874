namespace Quil.Engine;

/// <summary>A disc. It stays round under any scale, and grows with the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(2, 2, 0) * WorldRadius);

    private protected override Bounds LocalBounds => new(Center, new Vector3(2, 2, 0) * Radius);

    private float WorldRadius => MathF.Abs(Radius * MathF.MaxMagnitude(Transform.LossyScale.X, Transform.LossyScale.Y));

    private protected override float GapTo(Vector3 point) =>
        WorldRadius > 0 ? (point - Transform.TransformPoint(Center)).Length - WorldRadius : float.PositiveInfinity;
}
