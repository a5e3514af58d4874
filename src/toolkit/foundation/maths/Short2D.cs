/*
 * Keeps two 16-bit components and calculates by widening them to Int2D and narrowing the result.
 * The narrowing takes place in the constructor with two int parameters, which the conversions from
 * Int2D, Vector2Int and int pairs go through. Magnitudes and dot products are returned as float or
 * int and are not narrowed.
 */
namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>An <see cref="Int2D"/> in four bytes, for where many are stored. Every result wraps around in 16 bits.</summary>
public record struct Short2D(short X, short Y)
{
    /// <summary>
    /// A field stands in for the property that the record would otherwise generate, so the indexer
    /// can take a ref to it.
    /// </summary>
    public short X = X;
    public short Y = Y;

    /// <summary>
    /// In unchecked arithmetic the casts keep the low 16 bits, so 40000 becomes -25536.
    /// </summary>
    public Short2D(int x, int y) : this((short)x, (short)y)
    {
    }

    public readonly float Magnitude => Wide.Magnitude;
    public readonly int SquaredMagnitude => Wide.SquaredMagnitude;

    private readonly Int2D Wide => new(X, Y);

    public short this[int index]
    {
        readonly get => Int2D.IsX(index) ? X : Y;
        set => (Int2D.IsX(index) ? ref X : ref Y) = value;
    }

    public static Short2D Floor(Vector2 v) => Int2D.Floor(v);
    public static Short2D Ceil(Vector2 v) => Int2D.Ceil(v);
    public static Short2D Round(Vector2 v) => Int2D.Round(v);
    public static Short2D Min(Short2D a, Short2D b) => Int2D.Min(a, b);
    public static Short2D Max(Short2D a, Short2D b) => Int2D.Max(a, b);
    /// <summary>
    /// The difference is itself a Short2D, so it must fit 16 bits on each axis for the length to be
    /// true.
    /// </summary>
    public static float Distance(Short2D vector1, Short2D vector2) => (vector2 - vector1).Magnitude;
    public static int Dot(Short2D vector1, Short2D vector2) => Int2D.Dot(vector1, vector2);

    public void Set(int x, int y) => this = new(x, y);
    public void Clamp(Short2D min, Short2D max) => Set(Maths.Clamp(X, min.X, max.X), Maths.Clamp(Y, min.Y, max.Y));
    public readonly short Min() => Math.Min(X, Y);
    public readonly short Max() => Math.Max(X, Y);
    public readonly Short2D Abs() => Wide.Abs();

    public static Short2D operator -(Short2D a) => -a.Wide;
    public static Short2D operator +(Short2D a, Short2D b) => a.Wide + b.Wide;
    public static Short2D operator +(Short2D a, int b) => a.Wide + b;
    public static Short2D operator +(int a, Short2D b) => a + b.Wide;
    public static Short2D operator -(Short2D a, Short2D b) => a.Wide - b.Wide;
    public static Short2D operator -(Short2D a, int b) => a.Wide - b;
    public static Short2D operator -(int a, Short2D b) => a - b.Wide;
    public static Short2D operator *(Short2D a, Short2D b) => a.Wide * b.Wide;
    public static Short2D operator *(Short2D a, int b) => a.Wide * b;
    public static Short2D operator *(int a, Short2D b) => a * b.Wide;
    public static Short2D operator /(Short2D a, Short2D b) => a.Wide / b.Wide;
    public static Short2D operator /(Short2D a, int b) => a.Wide / b;
    /// <summary>
    /// The int takes part at full width and only the quotient must fit: 100000 / 50 gives 2000.
    /// </summary>
    public static Short2D operator /(int a, Short2D b) => a / b.Wide;

    public static explicit operator Short2D(Vector2 v) => (Int2D)v;
    public static implicit operator Vector2(Short2D p) => new(p.X, p.Y);
    public static implicit operator Short2D(Int2D p) => new(p.X, p.Y);
    public static implicit operator Int2D(Short2D p) => p.Wide;
    public static implicit operator Short2D(Vector2Int v) => new(v.X, v.Y);
    public static implicit operator Vector2Int(Short2D p) => new(p.X, p.Y);
    public static implicit operator Short2D((int X, int Y) pair) => new(pair.X, pair.Y);
    public static implicit operator (int X, int Y)(Short2D p) => (p.X, p.Y);
    public static implicit operator Short2D((short X, short Y) pair) => new(pair.X, pair.Y);
    public static implicit operator (short X, short Y)(Short2D p) => (p.X, p.Y);

    /// <summary>
    /// The factor keeps vectors with equal components from all hashing to 0, as a plain xor would
    /// make them.
    /// </summary>
    public override readonly int GetHashCode() => (InBothHalves(X) * 33) ^ InBothHalves(Y);
    public override readonly string ToString() => FormattableString.Invariant($"Short2D({X}, {Y})");

    /// <summary>
    /// Repeats the 16 bits in the upper half, so 1 gives 0x00010001. The ushort cast stops the sign
    /// of a negative value from filling that half: -2 gives 0xFFFEFFFE and not 0xFFFFFFFE.
    /// </summary>
    private static int InBothHalves(short value) => (ushort)value | (value << 16);
}
