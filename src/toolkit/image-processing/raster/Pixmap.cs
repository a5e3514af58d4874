using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>A grid of pixels in one flat array, row after row. The array is shared, never copied implicitly.</summary>
public partial class Pixmap<T>
{
    private T[] pixels = [];
    private int width;
    private int height;

    public Pixmap()
    {
    }

    /// <summary>Shares the pixels of another raster.</summary>
    public Pixmap(Pixmap<T> pixmap) => Adopt(pixmap);

    public Pixmap(int width, int height) => Initialize(width, height);

    public Pixmap(int width, int height, T value) : this(width, height) => Fill(value);

    public Pixmap(T[] pixels, int width, int height) => Initialize(pixels, width, height);

    public Pixmap(Int2D size) => Initialize(size);

    public Pixmap(Int2D size, T value) : this(size) => Fill(value);

    public Pixmap(T[] pixels, Int2D size) => Initialize(pixels, size);

    public int Width => width;

    public int Height => height;

    public Int2D Size => new(width, height);

    public IntRect Rect => new(0, 0, width, height);

    public int Count => width * height;

    /// <summary>The array itself; an adopted one may be longer than <see cref="Count"/>.</summary>
    public T[] Pixels => pixels;

    /// <summary>Exactly the pixels of the grid.</summary>
    public Span<T> Span => pixels.AsSpan(0, Count);

    /// <summary>The pixel at a position that is not tested against the grid.</summary>
    public T this[int x, int y]
    {
        get => pixels[ToIndex(x, y)];
        set => pixels[ToIndex(x, y)] = value;
    }

    public Span<T> Row(int y) => pixels.AsSpan(y * width, width);

    public void Initialize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Initialize(new T[checked(width * height)], width, height);
    }

    public void Initialize(T[] pixels, int width, int height) => (this.pixels, this.width, this.height) = (pixels, width, height);

    public void Initialize(Int2D size) => Initialize(size.X, size.Y);

    public void Initialize(T[] pixels, Int2D size) => Initialize(pixels, size.X, size.Y);

    public void Deconstruct(out T[] pixels, out Int2D size) => (pixels, size) = (this.pixels, Size);

    public bool Contains(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height;

    public T Get(int x, int y, T outside = default!) => Contains(x, y) ? this[x, y] : outside;

    /// <summary>Writes a pixel; a position off the grid is ignored.</summary>
    public void Set(int x, int y, T value)
    {
        if (Contains(x, y))
            this[x, y] = value;
    }

    public int ToIndex(int x, int y) => x + y * width;

    public int ToIndex(Int2D point) => ToIndex(point.X, point.Y);

    public Int2D ToPoint(int index) => new(index % width, index / width);

    public void ToPoint(int index, out int x, out int y) => (y, x) = Math.DivRem(index, width);

    public Pixmap<T> Copy() => new(Span.ToArray(), width, height);

    public void Fill(T value) => Span.Fill(value);

    /// <summary>Fills a region whose corners are clamped to the grid: one wholly beyond an edge lands on that edge.</summary>
    public void Fill(T value, IntRect region)
    {
        foreach (var point in ClampedWalk(region))
            this[point.X, point.Y] = value;
    }

    /// <summary>Takes over the array and size of a freshly built result.</summary>
    internal void Adopt(Pixmap<T> other) => Initialize(other.pixels, other.width, other.height);

    private RegionWalk ClampedWalk(IntRect region)
    {
        if (Count == 0)
            return new RegionWalk(Rect);

        var from = new Int2D(Math.Clamp(region.Min.X, 0, width - 1), Math.Clamp(region.Min.Y, 0, height - 1));
        var to = new Int2D(Math.Clamp(region.Max.X, -1, width), Math.Clamp(region.Max.Y, -1, height));
        return new RegionWalk(new IntRect(from, to - from));
    }
}
