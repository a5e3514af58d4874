/*
 * Keeps an integer rectangle as two corners and works out position, size, centre and area from
 * them on demand. Setting a position moves both corners, while setting a size moves only Max.
 * Nothing reorders the corners, so a negative size leaves the rectangle flipped until Abs gives an
 * ordered copy. Encapsulate and Intersection combine corners by component-wise minimum and
 * maximum, and the tests for containment and overlap come down to comparing corners.
 */
namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>An integer rectangle from <see cref="Min"/> (inside) to <see cref="Max"/> (outside). It may be flipped.</summary>
public record struct IntRect
{
    public Int2D Min;
    public Int2D Max;

    public IntRect(int x, int y, int width, int height) => Set(x, y, width, height);
    public IntRect(Int2D position, Int2D size) => Set(position, size);

    /// <summary>Turned inside out, so that the first <c>Encapsulate</c> makes it fit exactly.</summary>
    public static IntRect Empty => FromCorners(new(int.MaxValue, int.MaxValue), new(int.MinValue, int.MinValue));

    /// <summary>Setting it moves the rectangle, as do <see cref="X"/> and <see cref="Y"/>.</summary>
    public Int2D Position { readonly get => Min; set => Move(value - Min); }

    public int X { readonly get => Min.X; set => Move(value - Min.X, 0); }
    public int Y { readonly get => Min.Y; set => Move(0, value - Min.Y); }
    public Int2D Size { readonly get => Max - Min; set => Max = Min + value; }
    public int Width { readonly get => Max.X - Min.X; set => Max.X = Min.X + value; }
    public int Height { readonly get => Max.Y - Min.Y; set => Max.Y = Min.Y + value; }

    /// <summary>
    /// One reversed axis is enough, and a zero size is not flipped. Comparing corners instead of
    /// the sign of the size matters for Empty, whose width wraps to 1 in unchecked arithmetic.
    /// </summary>
    public readonly bool IsFlipped => !AtMost(Min, Max);
    public readonly Int2D AbsMin => Int2D.Min(Min, Max);
    public readonly Int2D AbsMax => Int2D.Max(Min, Max);
    public readonly Int2D AbsSize => Size.Abs();
    public readonly IntRect Abs => FromCorners(AbsMin, AbsMax);
    public readonly Vector2 Extents => new(Width * 0.5f, Height * 0.5f);
    /// <summary>
    /// Holds for a flipped rectangle too, whose extents are negative: from 4 to 0 gives 4 + (-2) =
    /// 2.
    /// </summary>
    public readonly Vector2 Center => (Vector2)Min + Extents;
    /// <summary>
    /// Negative when one axis is flipped but positive when both are, as -2 * -3 = 6, so the sign
    /// does not replace IsFlipped.
    /// </summary>
    public readonly int Area => Width * Height;

    /// <summary>The largest integer rectangle inside a rectangle.</summary>
    public static IntRect Floor(Rect rect) => FromCorners(Int2D.Ceil(rect.Min), Int2D.Floor(rect.Max));

    /// <summary>The smallest integer rectangle around a rectangle.</summary>
    public static IntRect Ceil(Rect rect) => FromCorners(Int2D.Floor(rect.Min), Int2D.Ceil(rect.Max));

    /// <summary>
    /// Rounds the size and not the far corner, so the size does not depend on the position: 0.4 to
    /// 2.6 becomes 0 to 2, where rounding both corners would give 0 to 3.
    /// </summary>
    public static IntRect Round(Rect rect) => new(Int2D.Round(rect.Min), Int2D.Round(rect.Size));

    public void Set(int x, int y, int width, int height) => Set(new Int2D(x, y), new Int2D(width, height));
    public void Set(Int2D position, Int2D size) => (Min, Max) = (position, position + size);

    /// <summary>Grows to reach a point, which may end on the <see cref="Max"/> edge.</summary>
    public void Encapsulate(Int2D point) => Encapsulate(FromCorners(point, point));

    public void Encapsulate(int x, int y) => Encapsulate(new Int2D(x, y));
    public void Encapsulate(IntRect rect) => (Min, Max) = (Int2D.Min(Min, rect.Min), Int2D.Max(Max, rect.Max));
    public void Intersect(IntRect rect) => this = Intersection(rect);
    /// <summary>
    /// Each side moves, so the size changes by twice the amount. A negative amount shrinks and can
    /// flip: a width of 4 expanded by -3 becomes -2.
    /// </summary>
    public void Expand(Int2D amount) => (Min, Max) = (Min - amount, Max + amount);
    public void Expand(int amount) => Expand(amount, amount);
    public void Expand(int x, int y) => Expand(new Int2D(x, y));
    public void Move(Int2D offset) => (Min, Max) = (Min + offset, Max + offset);
    public void Move(int x, int y) => Move(new Int2D(x, y));

    /// <summary>Flipped or without area when the two are disjoint.</summary>
    public readonly IntRect Intersection(IntRect rect) => FromCorners(Int2D.Max(Min, rect.Min), Int2D.Min(Max, rect.Max));

    /// <summary>
    /// From 0 to 4 holds 0, 1, 2 and 3, and 4 only with maxEdge. Without maxEdge, a rectangle of
    /// zero width holds no point.
    /// </summary>
    public readonly bool Contains(Int2D point, bool maxEdge = false) =>
        AtMost(Min, point) && (maxEdge ? AtMost(point, Max) : point.X < Max.X && point.Y < Max.Y);

    public readonly bool Contains(IntRect rect) => AtMost(Min, rect.Min) && AtMost(rect.Max, Max);

    /// <summary>Rectangles that only touch overlap.</summary>
    public readonly bool Overlaps(IntRect rect) => !Intersection(rect).IsFlipped;

    public static explicit operator IntRect(Rect rect) => new((Int2D)rect.Position, (Int2D)rect.Size);
    public static implicit operator Rect(IntRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
    public static implicit operator IntRect(RectInt rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
    public static implicit operator RectInt(IntRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public override readonly int GetHashCode() => (Min.GetHashCode() * 33) ^ Max.GetHashCode();
    public override readonly string ToString() => FormattableString.Invariant($"IntRect({X}, {Y}, {Width}, {Height})");

    /// <summary>
    /// Stores the corners as given, flipped or not. Empty relies on this, since its extremes would
    /// not survive a detour through a size in general arithmetic.
    /// </summary>
    private static IntRect FromCorners(Int2D min, Int2D max) => new() { Min = min, Max = max };
    /// <summary>
    /// Both axes must agree, so the negation is not the reverse order: (0, 5) and (3, 2) fail both
    /// ways round.
    /// </summary>
    private static bool AtMost(Int2D a, Int2D b) => a.X <= b.X && a.Y <= b.Y;
}
