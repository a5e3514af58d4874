/*
 * Keeps a whole-number corner and size and derives the edges from them at each read. The edge
 * setters resize, while Position moves the rectangle without changing its size. Sizes aren't
 * checked, so they can be negative.
 */
namespace Quil.Engine;

/// <summary>A rectangle of pixels; the upper edges lie outside it. Setting one edge keeps the opposite one.</summary>
public record struct RectInt(int X, int Y, int Width, int Height)
{
    public int X = X;
    public int Y = Y;
    public int Width = Width;
    public int Height = Height;

    public RectInt(Vector2Int position, Vector2Int size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>
    /// Both new values are computed before X changes; assigning X first would shift XMax and spoil
    /// the width.
    /// </summary>
    public int XMin { readonly get => X; set => (X, Width) = (value, XMax - value); }
    public int YMin { readonly get => Y; set => (Y, Height) = (value, YMax - value); }
    public int XMax { readonly get => X + Width; set => Width = value - X; }
    public int YMax { readonly get => Y + Height; set => Height = value - Y; }
    public Vector2Int Position { readonly get => new(X, Y); set => (X, Y) = value; }
    public Vector2Int Size { readonly get => new(Width, Height); set => (Width, Height) = value; }
    public readonly Vector2Int Min => Position;
    /// <summary>
    /// One past the last pixel: X 2 and Width 3 cover pixels 2, 3 and 4, and XMax is 5.
    /// </summary>
    public readonly Vector2Int Max => new(XMax, YMax);

    public static RectInt MinMax(int xMin, int yMin, int xMax, int yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// With a zero or negative size no point passes both tests of that axis.
    /// </summary>
    public readonly bool Contains(Vector2Int point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
    public readonly bool Overlaps(RectInt other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public override readonly string ToString() => FormattableString.Invariant($"(x:{X}, y:{Y}, width:{Width}, height:{Height})");
}
