/*
 * Holds a pair of integers and does its arithmetic component by component, converting to and from
 * the engine's vector types and tuples. Most members return a new value, but Set, Clamp, the
 * indexer's setter and the fields change the value in place. Because it is a struct, such a change
 * reaches only the copy it is made on.
 */
namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>An integer point, offset or size.</summary>
public record struct Int2D(int X, int Y)
{
    /// <summary>
    /// Declared as fields in place of the properties a positional record would generate, because
    /// the indexer's setter takes a ref to them.
    /// </summary>
    public int X = X;
    public int Y = Y;

    public readonly float Magnitude => MathF.Sqrt(SquaredMagnitude);
    public readonly int SquaredMagnitude => Dot(this, this);

    public int this[int index]
    {
        readonly get => IsX(index) ? X : Y;
        // IsX throws for an index other than 0 or 1 before anything is written.
        set => (IsX(index) ? ref X : ref Y) = value;
    }

    public static Int2D Floor(Vector2 v) => Vector2Int.Floor(v);
    public static Int2D Ceil(Vector2 v) => Vector2Int.Ceil(v);

    /// <summary>Halves go to the even neighbour.</summary>
    public static Int2D Round(Vector2 v) => Vector2Int.Round(v);

    /// <summary>
    /// Works per component, so the result may be neither argument: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Int2D Min(Int2D a, Int2D b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
    public static Int2D Max(Int2D a, Int2D b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    public static float Distance(Int2D vector1, Int2D vector2) => (vector2 - vector1).Magnitude;
    /// <summary>
    /// Computed in int, which also limits SquaredMagnitude and Magnitude: (32768, 32768) with
    /// itself would be 2^31, one more than int can hold.
    /// </summary>
    public static int Dot(Int2D vector1, Int2D vector2) => vector1.X * vector2.X + vector1.Y * vector2.Y;

    public void Set(int x, int y) => (X, Y) = (x, y);
    public void Clamp(Int2D min, Int2D max) => Set(Maths.Clamp(X, min.X, max.X), Maths.Clamp(Y, min.Y, max.Y));
    public readonly int Min() => Math.Min(X, Y);
    public readonly int Max() => Math.Max(X, Y);
    /// <summary>
    /// For (-3, 2) this takes the larger components of (-3, 2) and (3, -2), which gives (3, 2).
    /// </summary>
    public readonly Int2D Abs() => Max(this, -this);

    public static Int2D operator -(Int2D a) => new(-a.X, -a.Y);
    public static Int2D operator +(Int2D a, Int2D b) => new(a.X + b.X, a.Y + b.Y);
    public static Int2D operator +(Int2D a, int b) => new(a.X + b, a.Y + b);
    public static Int2D operator +(int a, Int2D b) => new(a + b.X, a + b.Y);
    public static Int2D operator -(Int2D a, Int2D b) => new(a.X - b.X, a.Y - b.Y);
    public static Int2D operator -(Int2D a, int b) => new(a.X - b, a.Y - b);
    public static Int2D operator -(int a, Int2D b) => new(a - b.X, a - b.Y);
    public static Int2D operator *(Int2D a, Int2D b) => new(a.X * b.X, a.Y * b.Y);
    public static Int2D operator *(Int2D a, int b) => new(a.X * b, a.Y * b);
    public static Int2D operator *(int a, Int2D b) => new(a * b.X, a * b.Y);
    public static Int2D operator /(Int2D a, Int2D b) => new(a.X / b.X, a.Y / b.Y);
    /// <summary>
    /// Integer division cuts towards zero, so (-7, 7) / 2 is (-3, 3), and a zero divisor throws.
    /// </summary>
    public static Int2D operator /(Int2D a, int b) => new(a.X / b, a.Y / b);
    public static Int2D operator /(int a, Int2D b) => new(a / b.X, a / b.Y);

    /// <summary>
    /// Explicit because the fraction is dropped, towards zero: -1.5 becomes -1, where Floor gives
    /// -2.
    /// </summary>
    public static explicit operator Int2D(Vector2 v) => new((int)v.X, (int)v.Y);
    public static implicit operator Vector2(Int2D p) => new(p.X, p.Y);
    public static implicit operator Int2D(Vector2Int v) => new(v.X, v.Y);
    public static implicit operator Vector2Int(Int2D p) => new(p.X, p.Y);
    public static implicit operator Int2D((int X, int Y) pair) => new(pair.X, pair.Y);
    public static implicit operator (int X, int Y)(Int2D p) => (p.X, p.Y);

    /// <summary>
    /// Depends on the order, so (1, 2) gives 35 and (2, 1) gives 67. It follows the current fields,
    /// so a value must not change while it is a dictionary key.
    /// </summary>
    public override readonly int GetHashCode() => (X * 33) ^ Y;
    public override readonly string ToString() => FormattableString.Invariant($"Int2D({X}, {Y})");

    internal static bool IsX(int index) =>
        index is 0 or 1 ? index == 0 : throw new IndexOutOfRangeException(FormattableString.Invariant($"Invalid index: {index}"));
}
