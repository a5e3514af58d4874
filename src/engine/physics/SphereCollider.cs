/*
 * Derives the sphere's world shape from its local centre, radius and current transform whenever
 * asked, so a moved or scaled object needs no refresh.
 */
namespace Quil.Engine;

/// <summary>A ball. It stays round under any scale, and grows with the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    public override Bounds Bounds => new(WorldCenter, Vector3.One * (2 * WorldRadius));

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal float WorldRadius => MathF.Abs(Radius * Largest(Transform.LossyScale));

    private protected override Bounds LocalBounds => new(Center, Vector3.One * (2 * Radius));

    /// <summary>
    /// A point inside the ball comes back unchanged, so its distance is zero.
    /// </summary>
    internal override Vector3 ClosestPoint(Vector3 point) => Vector3.MoveTowards(WorldCenter, point, WorldRadius);

    private protected override float DistanceAlong(Ray ray, ref Vector2 uv)
    {
        var (center, radius) = (WorldCenter, WorldRadius);
        var along = Vector3.Dot(center - ray.Origin, ray.Direction);
        // Steps back half the chord from the point nearest the centre: radius 5, passing 3 away,
        // gives 4, so 10 along becomes 6.
        return along - MathF.Sqrt(radius * radius - (ray.GetPoint(along) - center).LengthSquared);
    }

    private static float Largest(Vector3 v) => MathF.MaxMagnitude(v.X, MathF.MaxMagnitude(v.Y, v.Z));
}
