using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing;

// Moving rectangles of pixels and changing the raster's size.
public partial class Pixmap<T>
{
    public void Blit(Pixmap<T> source, Int2D position) => Blit(source, position.X, position.Y);

    /// <summary>Copies the part of the source that overlaps this raster when its first pixel lies at (x, y).</summary>
    public void Blit(Pixmap<T> source, int x, int y)
    {
        var clip = Rect.Intersection(new IntRect(x, y, source.width, source.height));
        if (clip.Width <= 0)
            return;

        for (var row = clip.Min.Y; row < clip.Max.Y; row++)
            source.Row(row - y).Slice(clip.Min.X - x, clip.Width).CopyTo(Row(row)[clip.Min.X..]);
    }

    /// <summary>A new raster of the pixels under a rectangle, with the background where it leaves the grid.</summary>
    public Pixmap<T> Extract(IntRect rect, T background = default!)
    {
        var result = new Pixmap<T>(rect.AbsSize, background);
        result.Blit(this, -rect.AbsMin);
        return result;
    }

    /// <summary>The bounds of the pixels that match, found from the edges inwards; the zero rectangle when none does.</summary>
    public IntRect CropRect(Func<T, bool> predicate)
    {
        var top = FindY(predicate, new IntRect(0, 0, width, height));
        if (top < 0)
            return default;

        var left = FindX(predicate, new IntRect(0, top, width, height - top));
        var bottom = FindY(predicate, new IntRect(left, height - 1, width - left, top - height));
        var right = FindX(predicate, new IntRect(width - 1, top, left - width, bottom + 1 - top));
        return new IntRect(left, top, right - left + 1, bottom - top + 1);
    }

    public Pixmap<T> Cropped(Func<T, bool> predicate) => Extract(CropRect(predicate));

    public void Crop(Func<T, bool> predicate)
    {
        var rect = CropRect(predicate);
        if (rect != Rect)
            Adopt(Extract(rect));
    }

    /// <summary>A nearest-neighbour copy at another size.</summary>
    public Pixmap<T> Resized(int newWidth, int newHeight, bool keepAspect = false)
    {
        if (IsAspectSizeSame(ref newWidth, ref newHeight, keepAspect))
            return Copy();

        var result = new Pixmap<T>(newWidth, newHeight);
        foreach (var point in new RegionWalk(result.Rect))
            result[point.X, point.Y] = this[point.X * width / newWidth, point.Y * height / newHeight];
        return result;
    }

    public void Resize(int newWidth, int newHeight, bool keepAspect = false)
    {
        if (!IsAspectSizeSame(ref newWidth, ref newHeight, keepAspect))
            Adopt(Resized(newWidth, newHeight));
    }

    /// <summary>Fits a size to this raster's proportions when asked, and tells whether it is the current size.</summary>
    internal bool IsAspectSizeSame(ref int newWidth, ref int newHeight, bool keepAspect)
    {
        if (keepAspect)
        {
            var factor = MathF.Min((float)newWidth / width, (float)newHeight / height);
            newWidth = (int)(factor * width);
            newHeight = (int)(factor * height);
        }

        return newWidth == width && newHeight == height;
    }

    private int FindY(Func<T, bool> predicate, IntRect band) => FindFirst(predicate, new RegionWalk(band)).Y;

    private int FindX(Func<T, bool> predicate, IntRect band) => FindFirst(predicate, new RegionWalk(band, columnMajor: true)).X;

    private Int2D FindFirst(Func<T, bool> predicate, RegionWalk walk)
    {
        foreach (var point in walk)
        {
            if (predicate(this[point.X, point.Y]))
                return point;
        }

        return Nowhere;
    }
}
