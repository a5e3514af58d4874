using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;
using Quil.ToolKit.Utilities.ImageProcessing.Rasterization;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Stamps a brush raster into others, skipping what the previous stamp of the stroke has already covered.</summary>
public sealed class PixmapPainter
{
    private SkipmapCache? skipmap_cache;
    private Int2D previous;

    public Pixmap<Color32>? Brush { get; private set; }

    /// <summary>The skip map of the next stamp.</summary>
    public uint[]? Skipmap { get; private set; }

    public bool IsStroke { get; private set; }

    public static Pixmap<Color32> CircleBrush(float size, float feather) => CircleBrush(size, feather, new(255, 255, 255, 255));

    /// <summary>A disc whose alpha falls to nothing across the feather at its rim.</summary>
    public static Pixmap<Color32> CircleBrush(float size, float feather, Color32 color)
    {
        var side = (int)MathF.Ceiling(size);
        var disc = new Pixmap<Color32>(side, side);
        var circle = new CircleRasterizer { Viewport = disc.Rect };
        circle.Set(new Vector2(side - 1, side - 1) / 2, (side - feather) / 2);
        circle.ScanAntialiased((x, y, coverage) => disc[x, y] = color with { A = (byte)(coverage * 255) }, feather);
        return disc;
    }

    /// <summary>
    /// Stamps a brush with its first pixel at an offset in the target; without a skip map every pixel is visited.
    /// </summary>
    public static void Paint<T, TOperation>(
        Pixmap<T> brush, Pixmap<T> target, int offsetX, int offsetY, TOperation operation, uint[]? skipmap)
        where TOperation : IPixelOperation<T>
    {
        var clip = target.Rect.Intersection(new IntRect(offsetX, offsetY, brush.Width, brush.Height));
        var (from, to) = (brush.Pixels, target.Pixels);
        var (x, y) = clip.Min;
        while (y < clip.Max.Y && clip.Width > 0)
        {
            var (j, i) = (brush.ToIndex(x - offsetX, y - offsetY), target.ToIndex(x, y));
            for (; x < clip.Max.X && (skipmap is null || skipmap[j] == 0); x++, j++, i++)
                to[i] = operation.Apply(from[j], to[i]);

            if (x < clip.Max.X)
            {
                var jump = skipmap![j];
                if (jump == SkipmapCache.EndOfStamp)
                    return;
                (x, y) = (Math.Max(x + (short)jump, clip.Min.X), y + (int)(jump >> 16));
            }

            if (x >= clip.Max.X)
                (x, y) = (clip.Min.X, y + 1);
        }
    }

    public void SetBrush(Pixmap<Color32>? brush) => SetBrush(brush, brush is null ? null : new SkipmapCache(brush));

    public void SetBrush(Pixmap<Color32>? brush, SkipmapCache? cache)
    {
        (Brush, skipmap_cache) = (brush, cache);
        EndStroke();
    }

    /// <summary>Places the next stamp, which chooses its skip map.</summary>
    public void Move(int x, int y, bool endStroke = false)
    {
        if (endStroke)
            EndStroke();

        var position = new Int2D(x, y);
        if (IsStroke && position != previous)
            SetSkipmap(position - previous);
        (IsStroke, previous) = (true, position);
    }

    public void EndStroke()
    {
        IsStroke = false;
        SetSkipmap(default);
    }

    public void Paint<TOperation>(Pixmap<Color32> target, int offsetX, int offsetY, TOperation operation)
        where TOperation : IPixelOperation<Color32> =>
        Paint(Brush ?? throw new InvalidOperationException("There is no brush."), target, offsetX, offsetY, operation, Skipmap);

    /// <summary>Stamps with any function of (brush pixel, target pixel).</summary>
    public void Blend(Pixmap<Color32> target, int offsetX, int offsetY, Func<Color32, Color32, Color32> operation) =>
        Paint(target, offsetX, offsetY, new Blending(operation));

    private void SetSkipmap(Int2D step) => Skipmap = skipmap_cache?[step.X, step.Y];

    private readonly struct Blending(Func<Color32, Color32, Color32> blend) : IPixelOperation<Color32>
    {
        public Color32 Apply(Color32 brush, Color32 target) => blend(brush, target);
    }
}
