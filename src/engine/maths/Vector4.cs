/*
 * Does four-component float arithmetic in which W is treated just like X, Y and Z, in lengths and
 * dot products too. The operators build new values, and Distance, Lerp and Normalized are put
 * together from them; a vector is changed in place through its fields or the indexer's setter. Two
 * notions of equality live side by side: the operators allow a small distance, while Equals and
 * GetHashCode work on the exact components, so a dictionary keyed by this type uses the exact one
 * by default.
 */
namespace Quil.Engine;

/// <summary>
/// Four numbers: a tangent, a matrix column, a shader value. <c>==</c> is tolerant; <see cref="Equals(Vector4)"/> is exact.
/// </summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Vector4 Zero => default;
    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float Length => MathF.Sqrt(LengthSquared);
    public readonly float LengthSquared => X * X + Y * Y + Z * Z + W * W;

    /// <summary>The same direction at length 1, or zero when the vector is too short to have one.</summary>
    public readonly Vector4 Normalized => Length is > Maths.VectorTolerance and var length ? this / length : Zero;

    /// <summary>
    /// Axes run from 0 to 3 in the order X, Y, Z, W; any other index throws, on reading and writing
    /// alike.
    /// </summary>
    public float this[int axis]
    {
        readonly get => axis switch { 0 => X, 1 => Y, 2 => Z, 3 => W, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (axis)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Length;
    public static Vector4 Scale(Vector4 a, Vector4 b) => a * b;
    /// <summary>
    /// Clamping keeps the result between a and b: t = 1.5 counts as 1, where LerpUnclamped would go
    /// half the distance beyond b.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator *(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);
    public static Vector4 operator /(Vector4 a, Vector4 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z, a.W / b.W);
    public static Vector4 operator -(Vector4 v) => new(-v.X, -v.Y, -v.Z, -v.W);
    public static Vector4 operator *(Vector4 v, float k) => new(v.X * k, v.Y * k, v.Z * k, v.W * k);
    public static Vector4 operator *(float k, Vector4 v) => v * k;
    public static Vector4 operator /(Vector4 v, float k) => new(v.X / k, v.Y / k, v.Z / k, v.W / k);
    /// <summary>
    /// Compares squares to spare the root. Nearness does not carry over: a == b and b == c can hold
    /// while a == c fails. A NaN component makes this false, even against the same vector.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).LengthSquared < Maths.VectorToleranceSquared;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);
    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0, 0);
    /// <summary>
    /// W becomes 0, which under a 4x4 matrix leaves out the translation; a point needs W = 1 set
    /// separately.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0);
    /// <summary>
    /// Explicit because Z and W are lost.
    /// </summary>
    public static explicit operator Vector2(Vector4 v) => new(v.X, v.Y);
    public static explicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public readonly void Deconstruct(out float x, out float y, out float z, out float w) => (x, y, z, w) = (X, Y, Z, W);

    /// <summary>Exact comparison, in which NaN does not equal itself.</summary>
    public readonly bool Equals(Vector4 other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public override readonly string ToString() => FormattableString.Invariant($"({X:0.###}, {Y:0.###}, {Z:0.###}, {W:0.###})");
}
