namespace Quil.Engine;

/// <summary>A shape that rays can hit and triggers can meet. It follows its transform, and counts only while enabled.</summary>
public abstract class Collider : Switchable
{
    public bool IsTrigger;

    /// <summary>The world box around the shape.</summary>
    public virtual Bounds Bounds => Transform.LocalToWorld.MultiplyBounds(LocalBounds);

    /// <summary>The colliders that touched this one at the last check; kept only where somebody listens.</summary>
    internal List<Collider>? Contacts { get; set; }

    private protected abstract Bounds LocalBounds { get; }

    private protected Mesh? OwnMesh => Get<MeshFilter>()?.SharedMesh;

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return IsActiveAndEnabled && Intersect(ray, out hit, maxDistance);
    }

    /// <summary>Tests the shape whether or not the collider is enabled. A ray that starts inside it does not hit it.</summary>
    public bool Intersect(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var uv = Vector2.Zero;
        var distance = DistanceAlong(ray, ref uv);
        var isHit = distance >= 0 && distance <= maxDistance;
        hit = isHit ? new(this, distance, ray.GetPoint(distance), uv) : default;
        return isHit;
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        Contacts?.Clear();
    }

    /// <summary>The point of the shape that is nearest to a point of the world.</summary>
    internal virtual Vector3 ClosestPoint(Vector3 point) =>
        Transform.TransformPoint(LocalBounds.ClosestPoint(Transform.InverseTransformPoint(point)));

    /// <summary>Negative, or not a number, for a miss.</summary>
    private protected abstract float DistanceAlong(Ray ray, ref Vector2 uv);

    /// <summary>The ray in the object's space, with a direction scaled so that distances stay those of the world.</summary>
    private protected (Vector3 Origin, Vector3 Direction) ToLocal(Ray ray)
    {
        const float Thinnest = 1e-4f;
        var matrix = Transform.LocalToWorld;
        Vector3 x = matrix.MultiplyVector(Vector3.Right), y = matrix.MultiplyVector(Vector3.Up);
        Vector3 z = matrix.MultiplyVector(Vector3.Forward), normal = Vector3.Cross(x, y);

        // Flat art is often scaled to no depth at all, and must stay touchable.
        if (z.LengthSquared < Thinnest * Thinnest)
            z = normal * (Thinnest / normal.Length);

        var volume = Vector3.Dot(normal, z);
        return (Solve(ray.Origin - matrix.Position), Solve(ray.Direction));

        Vector3 Solve(Vector3 v) =>
            new Vector3(Vector3.Dot(v, Vector3.Cross(y, z)), Vector3.Dot(v, Vector3.Cross(z, x)),
                Vector3.Dot(v, normal)) / volume;
    }
}
