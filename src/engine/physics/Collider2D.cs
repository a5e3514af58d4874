namespace Quil.Engine;

/// <summary>A flat shape that faces the camera at its object's depth. Only <see cref="Physics.Raycast2D"/> finds it.</summary>
public abstract class Collider2D : Collider
{
    public Vector2 Offset;

    /// <summary>How far outside the shape a point of its plane lies; not positive within it.</summary>
    private protected abstract float GapTo(Vector3 point);

    private protected override float DistanceAlong(Ray ray, ref Vector2 uv)
    {
        if (ray.Direction.Z == 0)
            return DistanceWithinPlane(ray with { Origin = ray.Origin with { Z = Transform.Position.Z } });

        var distance = (Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        return float.IsFinite(distance) && GapTo(ray.GetPoint(distance)) <= 0 ? distance : -1;
    }

    private protected Vector3 Center => new(Offset.X, Offset.Y, 0);

    // A step as long as the gap cannot pass through the shape; and since that is convex, a gap that grows never closes.
    private float DistanceWithinPlane(Ray ray)
    {
        const float Touching = 1e-3f;
        var (distance, lastGap) = (0f, float.PositiveInfinity);
        for (var gap = GapTo(ray.Origin); gap < lastGap; gap = GapTo(ray.GetPoint(distance)))
        {
            if (gap <= Touching)
                return distance;
            (distance, lastGap) = (distance + gap, gap);
        }

        return -1;
    }
}
