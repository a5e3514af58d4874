/*
 * Intersects rays with a box aligned to the object's own axes. Center and Size read through
 * LocalBounds, which picks between stored values and the mesh's bounds by two flags; writing
 * either property sets its flag. DistanceAlong takes the ray into local space and returns where it
 * enters the box, leaving the range check to Intersect.
 */
namespace Quil.Engine;

/// <summary>A box. Until it is given a size it takes that of the object's mesh, or of a unit cube.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized]
    private Vector3 center;

    [Serialized]
    private Vector3 size = Vector3.One;

    [Serialized]
    private bool hasCenter;

    [Serialized]
    private bool hasSize;

    public Vector3 Center
    {
        get => LocalBounds.Center;
        set => (center, hasCenter) = (value, true);
    }

    public Vector3 Size
    {
        get => LocalBounds.Size;
        set => (size, hasSize) = (value, true);
    }

    private protected override Bounds LocalBounds => !hasSize && OwnMesh?.Bounds is { } fitted
        ? new(hasCenter ? center : fitted.Center, fitted.Size)
        : new(center, new(MathF.Abs(size.X), MathF.Abs(size.Y), MathF.Abs(size.Z)));

    protected override void OnCreate()
    {
        // Fixes the fitted box: both getters run before either setter, and once the flags are set
        // a later change of mesh leaves the box alone.
        if (OwnMesh is not null)
            (Center, Size) = (Center, Size);
    }

    private protected override float DistanceAlong(Ray ray, ref Vector2 uv)
    {
        var (origin, direction) = ToLocal(ray);
        var box = LocalBounds;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            float low = box.Min[axis] - origin[axis], high = box.Max[axis] - origin[axis];
            // A ray parallel to these two faces misses if it starts outside them; otherwise the
            // axis sets no limit. Dividing could give 0 / 0 on a face.
            if (direction[axis] == 0)
            {
                if (low > 0 || high < 0)
                    return -1;
                continue;
            }

            enter = MathF.Max(enter, MathF.Min(low / direction[axis], high / direction[axis]));
            leave = MathF.Min(leave, MathF.Max(low / direction[axis], high / direction[axis]));
        }

        // From z = -5 straight along z, a centred unit cube gives enter 4.5 and leave 5.5. A start
        // inside gives a negative enter, which Intersect takes as a miss.
        return enter <= leave ? enter : -1;
    }
}
