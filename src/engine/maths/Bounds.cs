/*
 * Keeps a box as its centre and half its size, and works out the size and both corners from those
 * two when asked. Whatever moves a corner or takes in a point or another box goes through MinMax,
 * which turns two corners back into centre and extents. The queries compare against the corners
 * axis by axis and change nothing. Corners are not put in order, so a box with a negative size on
 * some axis stays that way and contains no point.
 */
namespace Quil.Engine;

/// <summary>An axis-aligned box. <c>==</c> is tolerant; <see cref="Equals(Bounds)"/> is exact.</summary>
public struct Bounds(Vector3 center, Vector3 size) : IEquatable<Bounds>
{
    public Vector3 Center = center;

    /// <summary>Half the size.</summary>
    public Vector3 Extents = size * 0.5f;

    public Vector3 Size { readonly get => Extents * 2; set => Extents = value * 0.5f; }
    /// <summary>
    /// The opposite corner stays put, so both centre and extents change: on an axis from 0 to 4,
    /// setting Min to 2 gives centre 3 and extent 1.
    /// </summary>
    public Vector3 Min { readonly get => Center - Extents; set => this = MinMax(value, Max); }
    public Vector3 Max { readonly get => Center + Extents; set => this = MinMax(Min, value); }

    public static Bounds MinMax(Vector3 min, Vector3 max) => new(min + (max - min) * 0.5f, max - min);

    /// <summary>The smallest box around some points; the zero box when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        // Starts from a real point, since starting from the zero box would draw the origin into
        // the result.
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return MinMax(min, max);
    }

    public void Encapsulate(Vector3 point) => this = MinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public void Encapsulate(Bounds other) => this = MinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the size by an amount, half on each side.</summary>
    public void Expand(float amount) => Expand(Vector3.One * amount);

    /// <inheritdoc cref="Expand(float)"/>
    public void Expand(Vector3 amount) => Extents += amount * 0.5f;

    /// <summary>The faces count as inside.</summary>
    public readonly bool Contains(Vector3 point) => AtMost(Min, point) && AtMost(point, Max);

    /// <summary>Boxes that only touch intersect.</summary>
    public readonly bool Intersects(Bounds other) => AtMost(Min, other.Max) && AtMost(other.Min, Max);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>Finds where a ray enters the box; the distance is negative when the ray starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0;
        // The ray is within the box from the last axis it enters to the first it leaves.
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        var (low, high) = (Min - ray.Origin, Max - ray.Origin);
        for (var axis = 0; axis < 3; axis++)
        {
            var speed = ray.Direction[axis];
            // A ray that runs along a pair of faces never crosses them, so it misses unless it
            // starts between them; dividing by its zero speed would give infinities or NaN.
            if (speed != 0)
            {
                var (a, b) = (low[axis] / speed, high[axis] / speed);
                enter = MathF.Max(enter, MathF.Min(a, b));
                leave = MathF.Min(leave, MathF.Max(a, b));
            }
            else if (low[axis] > 0 || high[axis] < 0)
                return false;
        }

        // Counted in lengths of the ray's direction: faces 2 and 4 ahead at speed 1 give 2, and at
        // speed 2 give 1. Set on a miss here too, so only the result tells a hit.
        distance = enter;
        return enter <= leave && leave >= 0;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Center == b.Center && a.Extents == b.Extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";

    private static bool AtMost(Vector3 a, Vector3 b) => a.X <= b.X && a.Y <= b.Y && a.Z <= b.Z;
}
