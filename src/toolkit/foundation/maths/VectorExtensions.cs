/*
 * Offers small operations on vectors, rectangles, boxes and matrices as extension methods, so that
 * calls can be chained. The forms for more components build on those for fewer, and the
 * convenience overloads for rectangles pass their arguments on to one that does the work. Results
 * are returned as new values and the arguments stay as they were. The last methods carry points
 * and directions between transform spaces, by fetching a matrix for the pair of transforms and
 * applying it.
 */
namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>Component-wise arithmetic and conversions of vectors, rectangles, boxes and matrices.</summary>
public static class VectorExtensions
{
    public static Vector2 Absolute(this Vector2 v) => Vector2.Abs(v);
    public static Vector3 Absolute(this Vector3 v) => Vector3.Abs(v);
    public static Vector4 Absolute(this Vector4 v) => v.To3D().Absolute().To4D(MathF.Abs(v.W));

    public static Vector2 Multiply(this Vector2 v, float factor) => v * factor;
    public static Vector3 Multiply(this Vector3 v, float factor) => v * factor;
    public static Vector4 Multiply(this Vector4 v, float factor) => v * factor;
    public static Vector2 Multiply(this Vector2 v, Vector2 factor) => v * factor;
    public static Vector3 Multiply(this Vector3 v, Vector3 factor) => v * factor;
    public static Vector4 Multiply(this Vector4 v, Vector4 factor) => v * factor;

    public static Vector2 Divide(this Vector2 v, float factor) => v / factor;
    public static Vector3 Divide(this Vector3 v, float factor) => v / factor;
    public static Vector4 Divide(this Vector4 v, float factor) => v / factor;
    public static Vector2 Divide(this Vector2 v, Vector2 factor) => v / factor;
    public static Vector3 Divide(this Vector3 v, Vector3 factor) => v / factor;
    public static Vector4 Divide(this Vector4 v, Vector4 factor) => v / factor;

    public static float Min(this Vector2 v) => MathF.Min(v.X, v.Y);
    /// <summary>
    /// Reduces one component at a time: (3, 1, 2) gives 1 for X and Y, then 1 against Z. A NaN in
    /// any component comes through, since MathF.Min passes it on.
    /// </summary>
    public static float Min(this Vector3 v) => MathF.Min(v.To2D().Min(), v.Z);
    public static float Min(this Vector4 v) => MathF.Min(v.To3D().Min(), v.W);
    public static float Max(this Vector2 v) => MathF.Max(v.X, v.Y);
    public static float Max(this Vector3 v) => MathF.Max(v.To2D().Max(), v.Z);
    public static float Max(this Vector4 v) => MathF.Max(v.To3D().Max(), v.W);

    public static Vector2 To2D(this Vector3 v) => v;
    public static Vector2 To2D(this Vector4 v) => (Vector2)v;
    public static Vector3 To3D(this Vector2 v, float z = 0) => new(v.X, v.Y, z);
    public static Vector3 To3D(this Vector4 v) => (Vector3)v;
    public static Vector4 To4D(this Vector2 v, float z = 0, float w = 0) => new(v.X, v.Y, z, w);
    public static Vector4 To4D(this Vector3 v, float w = 0) => new(v.X, v.Y, v.Z, w);

    /// <summary>
    /// For a rectangle this is the lower corner, not the smallest component as for the vectors
    /// above.
    /// </summary>
    public static Vector2 Min(this Rect rect) => rect.Min;
    public static Vector2 Max(this Rect rect) => rect.Max;
    public static Vector2 Size(this Rect rect) => rect.Size;
    public static Vector2 Extents(this Rect rect) => rect.Size * 0.5f;

    /// <summary>
    /// A point counts as a rectangle without size, whose two corners coincide: 0 to 2 on an axis,
    /// given the point 5, becomes 0 to 5.
    /// </summary>
    public static Rect Encapsulate(this Rect rect, Vector2 point) => rect.Encapsulate(new Rect(point, Vector2.Zero));
    public static Rect Encapsulate(this Rect rect, float x, float y) => rect.Encapsulate(new Vector2(x, y));

    /// <summary>
    /// The with expression writes to a copy, so both new corners are worked out from the unchanged
    /// argument and setting Min cannot disturb the input for Max. A default rectangle is not
    /// neutral here: it counts as the point at the origin, so growing from one takes in (0, 0).
    /// </summary>
    public static Rect Encapsulate(this Rect rect, Rect other) =>
        rect with { Min = Vector2.Min(rect.Min, other.Min), Max = Vector2.Max(rect.Max, other.Max) };

    /// <summary>
    /// The size grows by twice the value because the position has already stepped back by it, which
    /// keeps the centre in place: x 1 with width 4, expanded by 1, becomes x 0 with width 6. A
    /// negative value shrinks, and the size turns negative once more than half is taken from each
    /// side.
    /// </summary>
    public static Rect Expand(this Rect rect, Vector2 value) => new(rect.Position - value, rect.Size + value * 2);
    public static Rect Expand(this Rect rect, float x, float y) => rect.Expand(new Vector2(x, y));
    public static Rect Expand(this Rect rect, float value) => rect.Expand(value, value);

    /// <summary>A corner: on each axis the lower side for an index below 1, otherwise the upper.</summary>
    public static Vector2 GetVertex(this Rect rect, int indexX, int indexY) =>
        new(indexX < 1 ? rect.XMin : rect.XMax, indexY < 1 ? rect.YMin : rect.YMax);

    /// <inheritdoc cref="GetVertex(Rect, int, int)"/>
    public static Vector3 GetVertex(this Bounds bounds, int indexX, int indexY, int indexZ) =>
        bounds.Center + bounds.Extents * new Vector3(indexX < 1 ? -1 : 1, indexY < 1 ? -1 : 1, indexZ < 1 ? -1 : 1);

    /// <summary>
    /// Bounds takes a centre and a full size, so sizeZ is the whole depth: centerZ 0 with sizeZ 2
    /// reaches from -1 to 1. The defaults give a flat box at z 0.
    /// </summary>
    public static Bounds ToBounds(this Rect rect, float centerZ = 0, float sizeZ = 0) =>
        new(rect.Center.To3D(centerZ), rect.Size.To3D(sizeZ));

    /// <summary>
    /// Z is dropped as the vectors convert, so this undoes ToBounds whatever depth was given there.
    /// </summary>
    public static Rect ToRect(this Bounds bounds) => new(bounds.Min, bounds.Size);

    public static Vector3 ExtractPosition(this Matrix4x4 matrix) => matrix.Position;
    public static Quaternion ExtractRotation(this Matrix4x4 matrix) => matrix.Rotation;

    /// <summary>
    /// The length of a column is how far a unit step along that axis is stretched, whatever the
    /// rotation. Translation sits in the fourth column and plays no part. Lengths have no sign, so
    /// a mirroring scale of -2 reads as 2.
    /// </summary>
    public static Vector3 ExtractScale(this Matrix4x4 matrix) =>
        new(matrix.GetColumn(0).Length, matrix.GetColumn(1).Length, matrix.GetColumn(2).Length);

    /// <summary>From a transform's space into another's, or into the world when there is no other.</summary>
    public static Vector3 TransformPoint(this Transform transform, Vector3 vector, Transform? other) =>
        transform.GetLocalToObjectMatrix(other).MultiplyPoint(vector);

    /// <inheritdoc cref="TransformPoint"/>
    public static Vector3 TransformDirection(this Transform transform, Vector3 vector, Transform? other) =>
        transform.GetLocalToObjectMatrix(other).MultiplyVector(vector);

    /// <summary>Into a transform's space from another's, or from the world when there is no other.</summary>
    public static Vector3 InverseTransformPoint(this Transform transform, Vector3 vector, Transform? other) =>
        transform.GetObjectToLocalMatrix(other).MultiplyPoint(vector);

    /// <inheritdoc cref="InverseTransformPoint"/>
    public static Vector3 InverseTransformDirection(this Transform transform, Vector3 vector, Transform? other) =>
        transform.GetObjectToLocalMatrix(other).MultiplyVector(vector);
}
