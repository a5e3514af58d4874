/*
 * Does integer arithmetic on X and Y separately; coming from a float Vector2 takes an explicit
 * Round, Floor or Ceil, while going back to one is implicit.
 */
namespace Quil.Engine;

/// <summary>A pixel position or size.</summary>
public record struct Vector2Int(int X, int Y)
{
    /// <summary>
    /// Declaring the fields by hand keeps the record from generating properties, so they can be
    /// passed by reference, and they still count in the generated equality.
    /// </summary>
    public int X = X;
    public int Y = Y;

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    public static Vector2Int Round(Vector2 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y));
    public static Vector2Int Floor(Vector2 v) => new(Maths.FloorToInt(v.X), Maths.FloorToInt(v.Y));
    public static Vector2Int Ceil(Vector2 v) => new(Maths.CeilToInt(v.X), Maths.CeilToInt(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator *(Vector2Int v, int k) => new(v.X * k, v.Y * k);
    /// <summary>
    /// Truncates towards zero, so (-3, 3) / 2 is (-1, 1); a zero k throws.
    /// </summary>
    public static Vector2Int operator /(Vector2Int v, int k) => new(v.X / k, v.Y / k);
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
