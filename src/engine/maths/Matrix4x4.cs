using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Simd = System.Numerics.Matrix4x4;

namespace Quil.Engine;

/// <summary>
/// A transformation of column vectors: the right factor of a product applies first, and column 3 is the translation.
/// Fields are named row, then column. Memory holds column after column, as OpenGL wants it.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    public float M00, M10, M20, M30;
    public float M01, M11, M21, M31;
    public float M02, M12, M22, M32;
    public float M03, M13, M23, M33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        (M00, M10, M20, M30) = column0;
        (M01, M11, M21, M31) = column1;
        (M02, M12, M22, M32) = column2;
        (M03, M13, M23, M33) = column3;
    }

    public static Matrix4x4 Zero => default;
    public static Matrix4x4 Identity => From(Simd.Identity);

    /// <summary>The reverse transformation, or the zero matrix when there is none.</summary>
    public readonly Matrix4x4 Inverse => Simd.Invert(AsSimd, out var inverse) ? From(inverse) : Zero;

    public readonly Matrix4x4 Transposed => From(Simd.Transpose(AsSimd));
    public readonly float Determinant => AsSimd.GetDeterminant();
    public readonly bool IsIdentity => AsSimd.IsIdentity;
    public readonly Vector3 Position => new(M03, M13, M23);

    public readonly Quaternion Rotation => Quaternion.LookRotation(new(M02, M12, M22), new(M01, M11, M21));

    /// <summary>The lengths of the axes; x is negative when the matrix mirrors.</summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(M00, M10, M20).Length * Maths.Sign(Determinant),
        new Vector3(M01, M11, M21).Length,
        new Vector3(M02, M12, M22).Length);

    // The same bytes read as a matrix for row vectors are the same transformation, so the runtime's SIMD code serves.
    private readonly Simd AsSimd => Unsafe.BitCast<Matrix4x4, Simd>(this);

    public float this[int row, int column]
    {
        readonly get => AsSimd[column, row];
        set => MemoryMarshal.CreateSpan(ref M00, 16).Slice(column * 4, 4)[row] = value;
    }

    public static Matrix4x4 Translate(Vector3 offset) => Identity with { M03 = offset.X, M13 = offset.Y, M23 = offset.Z };
    public static Matrix4x4 Scale(Vector3 scale) => new() { M00 = scale.X, M11 = scale.Y, M22 = scale.Z, M33 = 1 };
    public static Matrix4x4 Rotate(Quaternion rotation) => TRS(Vector3.Zero, rotation, Vector3.One);

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
        var (xx, yy, zz) = (2 * x * x, 2 * y * y, 2 * z * z);
        var (xy, xz, yz) = (2 * x * y, 2 * x * z, 2 * y * z);
        var (wx, wy, wz) = (2 * w * x, 2 * w * y, 2 * w * z);
        return From(new Simd(
            (1 - yy - zz) * scale.X, (xy + wz) * scale.X, (xz - wy) * scale.X, 0,
            (xy - wz) * scale.Y, (1 - xx - zz) * scale.Y, (yz + wx) * scale.Y, 0,
            (xz + wy) * scale.Z, (yz - wx) * scale.Z, (1 - xx - yy) * scale.Z, 0,
            position.X, position.Y, position.Z, 1));
    }

    /// <summary>OpenGL's orthographic projection: view space looks along -z, and -near and -far map to -1 and 1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M00 = 2 / (right - left),
        M11 = 2 / (top - bottom),
        M22 = -2 / (far - near),
        M03 = -(right + left) / (right - left),
        M13 = -(top + bottom) / (top - bottom),
        M23 = -(far + near) / (far - near),
        M33 = 1,
    };

    public readonly Vector4 GetColumn(int column) => new(this[0, column], this[1, column], this[2, column], this[3, column]);
    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public void SetColumn(int column, Vector4 value) =>
        (this[0, column], this[1, column], this[2, column], this[3, column]) = value;

    public void SetRow(int row, Vector4 value) => (this[row, 0], this[row, 1], this[row, 2], this[row, 3]) = value;

    /// <summary>Transforms a point. The last row is ignored: nothing here has perspective.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyPoint(Vector3 p) => new(
        M00 * p.X + M01 * p.Y + M02 * p.Z + M03,
        M10 * p.X + M11 * p.Y + M12 * p.Z + M13,
        M20 * p.X + M21 * p.Y + M22 * p.Z + M23);

    /// <summary>Transforms a direction, leaving the translation out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    /// <summary>The smallest axis-aligned box around a transformed box.</summary>
    public readonly Bounds MultiplyBounds(Bounds bounds) => new()
    {
        Center = MultiplyPoint(bounds.Center),
        Extents = Vector3.Abs(new Vector3(M00, M10, M20) * bounds.Extents.X)
            + Vector3.Abs(new Vector3(M01, M11, M21) * bounds.Extents.Y)
            + Vector3.Abs(new Vector3(M02, M12, M22) * bounds.Extents.Z),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Matrix4x4 operator *(in Matrix4x4 a, in Matrix4x4 b) => From(b.AsSimd * a.AsSimd);

    public static Vector4 operator *(in Matrix4x4 m, Vector4 v) => Unsafe.BitCast<System.Numerics.Vector4, Vector4>(
        System.Numerics.Vector4.Transform(new System.Numerics.Vector4(v.X, v.Y, v.Z, v.W), m.AsSimd));

    /// <summary>Tolerant, column by column; <see cref="Equals(Matrix4x4)"/> is exact.</summary>
    public static bool operator ==(in Matrix4x4 a, in Matrix4x4 b) =>
        a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1)
        && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

    public static bool operator !=(in Matrix4x4 a, in Matrix4x4 b) => !(a == b);

    public readonly bool Equals(Matrix4x4 other) => AsSimd == other.AsSimd;
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    public override readonly int GetHashCode() => AsSimd.GetHashCode();
    public override readonly string ToString() => $"{GetRow(0)} {GetRow(1)} {GetRow(2)} {GetRow(3)}";

    private static Matrix4x4 From(Simd matrix) => Unsafe.BitCast<Simd, Matrix4x4>(matrix);
}
