/*
 * Stores a rotation as four floats, and builds, combines, blends and reads back such rotations.
 * Euler and AngleAxis take their sines and cosines from HalfAngle, while LookRotation goes through
 * FromAxes or, without a usable right axis, through FromToRotation. The interpolations end in
 * Blend, which takes the short way round and restores length 1. Inverse, Angle and the product
 * with a vector rely on length 1 without checking it.
 */
namespace Quil.Engine;

/// <summary>A rotation. Angles are in degrees; Euler angles turn about z, then x, then y.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    /// <summary>
    /// Compared with the cosine of half the turn between two rotations, this makes them the same
    /// below about 0.16 degrees.
    /// </summary>
    private const float SameRotation = 1 - 1e-6f;

    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    /// <summary>
    /// A default quaternion is all zeros and has no direction to keep, so it becomes Identity
    /// instead of dividing by zero.
    /// </summary>
    public readonly Quaternion Normalized =>
        MathF.Sqrt(Dot(this, this)) is > 0 and var length ? new(X / length, Y / length, Z / length, W / length) : Identity;

    /// <summary>Each angle is at least 0 and below 360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            double x = X, y = Y, z = Z, w = W;
            // The squared length scales the terms below, so a quaternion that isn't of length 1
            // still gives the right angles.
            var unit = x * x + y * y + z * z + w * w;
            var sinPitch = unit > 0 ? 2 * (w * x - y * z) / unit : 0;

            // Looking straight up or down, yaw and roll share an axis: yaw takes all of the turn.
            if (Math.Abs(sinPitch) > 0.9999999)
                return new(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);

            // Asin never sees a value beyond 1 here, because the branch above has taken those that
            // rounding pushed over.
            return new(
                Degrees(Math.Asin(sinPitch)),
                Degrees(Math.Atan2(2 * (w * y + x * z), unit - 2 * (x * x + y * y))),
                Degrees(Math.Atan2(2 * (w * z + x * y), unit - 2 * (x * x + z * z))));
        }
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Euler(float x, float y, float z)
    {
        // The right factor applies first, so roll stands last in the product and yaw first. A pure
        // roll skips both multiplications.
        var (sz, cz) = HalfAngle(z);
        var roll = new Quaternion(0, 0, sz, cz);
        if (x == 0 && y == 0)
            return roll;

        var (sx, cx) = HalfAngle(x);
        var (sy, cy) = HalfAngle(y);
        return new Quaternion(0, sy, 0, cy) * new Quaternion(sx, 0, 0, cx) * roll;
    }

    /// <summary>A turn about an axis; none when the axis has no length.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        axis = axis.Normalized;
        var (sin, cos) = HalfAngle(angle);
        return axis == Vector3.Zero ? Identity : new(axis.X * sin, axis.Y * sin, axis.Z * sin, cos);
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var cos = Vector3.Dot(from, to);
        // Opposite directions have a cross product near zero and so no axis of their own; any
        // perpendicular one serves. The second vector switches to Up near the z axis, where (-y,
        // x) would vanish too.
        if (cos < -SameRotation)
            return AngleAxis(180, Vector3.Cross(from, MathF.Abs(from.Z) > 0.9f ? Vector3.Up : new(-from.Y, from.X)));

        var axis = Vector3.Cross(from, to);
        // The cross product has length sin a and w is 1 + cos a, which stand in the ratio of sin
        // to cos of a / 2, so normalizing gives the half angle without trigonometry. At 90 degrees
        // both are 1 and become 0.707.
        return new Quaternion(axis.X, axis.Y, axis.Z, 1 + cos).Normalized;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Points +z along <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized;
        // Zero when forward is parallel to up or either has no length; up then has no say in the
        // result.
        var right = Vector3.Cross(up.Normalized, forward).Normalized;
        return right == Vector3.Zero
            ? FromToRotation(Vector3.Forward, forward)
            : FromAxes(right, Vector3.Cross(forward, right), forward);
    }

    /// <summary>
    /// Negating the axis undoes the turn only at length 1, as the length isn't divided out.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.X, -q.Y, -q.Z, q.W);
    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>The angle of the shortest turn between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        MathF.Abs(Dot(a, b)) is <= SameRotation and var cos ? 2 * MathF.Acos(cos) * Maths.Rad2Deg : 0;

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => Blend(a, 1 - t, b, t);
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var cos = MathF.Abs(Dot(a, b));
        // Below about 1.6 degrees of turn both sine weights shrink towards zero, and a straight
        // blend is practically the same.
        if (cos > 0.9999f)
            return LerpUnclamped(a, b, t);

        var angle = MathF.Acos(cos);
        // The usual division by sin(angle) is left out because Blend normalizes. Halfway through a
        // 90 degree turn, angle is 45 degrees and both weights are sin 22.5, about 0.383.
        return Blend(a, MathF.Sin((1 - t) * angle), b, MathF.Sin(t * angle));
    }

    /// <summary>
    /// With 90 degrees to go and a limit of 30, this slerps by a third; within the limit it returns
    /// the target itself.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is > 0 and var angle && angle > maxDegrees ? SlerpUnclamped(from, to, maxDegrees / angle) : to;

    /// <summary>Turns by <paramref name="b"/> first, then by <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // Gives the same result as q * v * Inverse(q) with two cross products, provided that q has
        // length 1.
        var axis = new Vector3(q.X, q.Y, q.Z);
        var twist = 2 * Vector3.Cross(axis, v);
        return v + q.W * twist + Vector3.Cross(axis, twist);
    }

    /// <summary>
    /// Being tolerant, this isn't transitive; Equals and GetHashCode use the exact components, so
    /// hashed collections do too.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > SameRotation;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public override readonly string ToString() => new Vector4(X, Y, Z, W).ToString();

    /// <summary>
    /// Half of the angle in units of pi is degrees / 360: 180 gives 0.5, hence a sine of 1 and a
    /// cosine of 0.
    /// </summary>
    private static (float Sin, float Cos) HalfAngle(float degrees) => float.SinCosPi(degrees / 360);

    private static float Degrees(double radians)
    {
        // Adding 720 keeps the remainder positive for inputs down to -360: -30 becomes 690, then
        // 330. The second remainder catches a value such as 359.99999, which the cast rounds up to
        // 360.
        var degrees = double.RadiansToDegrees(radians);

        // Rounding noise just below zero must not read back as almost a full turn.
        return Math.Abs(degrees) < 1e-4 ? 0 : (float)((degrees + 720) % 360) % 360;
    }

    private static Quaternion Blend(Quaternion a, float ka, Quaternion b, float kb)
    {
        // A quaternion and its negative are the same rotation, so flipping b when the dot product
        // is negative blends along the shorter way.
        kb *= Maths.Sign(Dot(a, b));
        return new Quaternion(a.X * ka + b.X * kb, a.Y * ka + b.Y * kb, a.Z * ka + b.Z * kb, a.W * ka + b.W * kb).Normalized;
    }

    private static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z)
    {
        // The axes must be perpendicular and of length 1. They go in as rows because
        // System.Numerics transforms row vectors.
        var q = System.Numerics.Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        return new(q.X, q.Y, q.Z, q.W);
    }
}
