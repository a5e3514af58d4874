/*
 * Keeps a corner and a size, from which edges, corners and centre are worked out at each read and
 * into which their setters write back. Nothing sorts the edges, so a size can become negative.
 */
namespace Quil.Engine;

/// <summary>A rectangle by its lower corner and its size. Setting one edge keeps the opposite one.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float X = X;
    public float Y = Y;
    public float Width = Width;
    public float Height = Height;

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => default;

    /// <summary>
    /// The right side is evaluated before either assignment, so XMax still uses the old X: with X 2
    /// and Width 5, setting 4 leaves Width 3.
    /// </summary>
    public float XMin { readonly get => X; set => (X, Width) = (value, XMax - value); }
    public float YMin { readonly get => Y; set => (Y, Height) = (value, YMax - value); }
    public float XMax { readonly get => X + Width; set => Width = value - X; }
    public float YMax { readonly get => Y + Height; set => Height = value - Y; }
    /// <summary>
    /// Setting this resizes, as the upper edges stay put, whereas setting Position moves the whole
    /// rectangle.
    /// </summary>
    public Vector2 Min { readonly get => Position; set => (XMin, YMin) = value; }
    public Vector2 Max { readonly get => new(XMax, YMax); set => (XMax, YMax) = value; }
    public Vector2 Position { readonly get => new(X, Y); set => (X, Y) = value; }
    public Vector2 Size { readonly get => new(Width, Height); set => (Width, Height) = value; }
    public Vector2 Center { readonly get => Position + Size / 2; set => Position = value - Size / 2; }

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The lower edges count as inside, the upper ones do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Rectangles that only share an edge don't overlap, but one of zero size strictly inside
    /// another does.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{X:0.###}, y:{Y:0.###}, width:{Width:0.###}, height:{Height:0.###})");
}
