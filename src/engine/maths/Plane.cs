namespace Quil.Engine;

/// <summary>The points p for which dot(Normal, p) + Distance is zero.</summary>
public readonly struct Plane(Vector3 normal, float distance)
{
    public Plane(Vector3 normal, Vector3 point) : this(normal, -Vector3.Dot(normal.Normalized, point))
    {
    }

    /// <summary>The plane through three points, facing the side from which they run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public Vector3 Normal { get; } = normal.Normalized;
    public float Distance { get; } = distance;

    /// <summary>Positive on the side that the normal points to.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>False when the ray runs parallel (distance 0) or the plane lies behind it (distance negative).</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        var approach = Vector3.Dot(ray.Direction, Normal);
        distance = Maths.Approximately(approach, 0) ? 0 : -DistanceTo(ray.Origin) / approach;
        return distance > 0;
    }
}
