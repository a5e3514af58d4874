using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// For a brush and each small step between two stamps, which brush pixels can still change the target.
/// An entry is 0 (paint), <see cref="EndOfStamp"/>, or a jump to the next pixel to paint: rows in the high half,
/// signed columns in the low half.
/// </summary>
public sealed class SkipmapCache
{
    public const uint EndOfStamp = uint.MaxValue;

    private uint[][]? skipmaps;
    private int radiusX;
    private int radiusY;

    public SkipmapCache(Pixmap<Color32>? pixmap = null, int rX = 1, int rY = 1) => Update(pixmap, rX, rY);

    /// <summary>The map for a stamp that lies (dx, dy) from the one before it.</summary>
    public uint[]? this[int dx, int dy] => skipmaps?[ID(dx, dy)];

    private int windowW => 2 * radiusX + 1;

    private int windowArea => windowW * (2 * radiusY + 1);

    /// <summary>A step too long to have a map of its own shares that of (0, 0), which skips only transparent pixels.</summary>
    public int ID(int dx, int dy) =>
        Math.Abs(dx) > radiusX || Math.Abs(dy) > radiusY ? ID(0, 0) : dx + radiusX + (dy + radiusY) * windowW;

    /// <summary>Rebuilds every map; a negative radius keeps the current one.</summary>
    public void Update(Pixmap<Color32>? pixmap, int rX, int rY)
    {
        if (pixmap is null)
            return;

        (radiusX, radiusY) = (rX < 0 ? radiusX : rX, rY < 0 ? radiusY : rY);
        if (skipmaps is null || skipmaps.Length < windowArea)
            skipmaps = new uint[windowArea][];

        for (var dy = -radiusY; dy <= radiusY; dy++)
        {
            for (var dx = -radiusX; dx <= radiusX; dx++)
            {
                ref var map = ref skipmaps[ID(dx, dy)];
                if (map is null || map.Length < pixmap.Count)
                    map = new uint[pixmap.Count];
                Build(map, pixmap, dx, dy);
            }
        }
    }

    private static void Build(uint[] map, Pixmap<Color32> brush, int dx, int dy)
    {
        // Runs over every brush pixel nine times on each brush change, so it reads the rows directly.
        var (width, height) = (brush.Width, brush.Height);
        var pixels = brush.Span;
        var compares = dx != 0 || dy != 0;
        var (nextX, nextY) = (-1, -1);
        for (var y = height - 1; y >= 0; y--)
        {
            var row = pixels.Slice(y * width, width);
            var beside = compares && (uint)(y + dy) < (uint)height ? pixels.Slice((y + dy) * width, width) : default;
            var mapRow = map.AsSpan(y * width, width);
            for (var x = width - 1; x >= 0; x--)
            {
                var pixel = row[x];
                if (pixel.A != 0 && !(beside.Length > 0 && (uint)(x + dx) < (uint)width && IsOpaqueOf(beside[x + dx], pixel)))
                    (nextX, nextY) = (x, y);
                mapRow[x] = nextY < 0 ? EndOfStamp : (uint)((nextY - y) << 16 | (ushort)(nextX - x));
            }
        }
    }

    /// <summary>The stamp before left an opaque pixel of this colour here, so painting it again changes nothing.</summary>
    private static bool IsOpaqueOf(Color32 below, Color32 pixel) =>
        below.A == 255 && below.R == pixel.R && below.G == pixel.G && below.B == pixel.B;
}
