using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing;

// Rewriting pixels in place, and converting to another pixel type.
public partial class Pixmap<T>
{
    /// <summary>Reads a texture, bottom row first. Only the two colour types can be read.</summary>
    public static explicit operator Pixmap<T>(Texture texture)
    {
        var source = (Texture2D)texture;
        var size = new Int2D(source.Width, source.Height);
        object read = typeof(T) == typeof(Color32) ? source.GetPixels32()
            : typeof(T) == typeof(Color) ? source.GetPixels()
            : throw new ArgumentException($"Texture->{typeof(T).Name} conversion was not defined");
        return new Pixmap<T>((T[])read, size);
    }

    public void Apply(Func<T, T> filter)
    {
        foreach (ref var pixel in Span)
            pixel = filter(pixel);
    }

    public void Apply(PixelFunction<T, T> callback) => Apply(callback, Rect);

    public void Apply(PixelFunction<T, T> callback, IntRect region) => Apply(callback, region, default!, this);

    public void Apply<T2>(PixelFunction<T2, T> callback, T2 outside, Pixmap<T2> source, Int2D offset = default) =>
        Apply(callback, Rect, outside, source, offset);

    /// <summary>Rewrites the clamped region from a source whose first pixel lies at the offset.</summary>
    public void Apply<T2>(PixelFunction<T2, T> callback, IntRect region, T2 outside, Pixmap<T2> source, Int2D offset = default)
    {
        foreach (var (x, y) in ClampedWalk(region))
            this[x, y] = callback(ToIndex(x, y), x, y, source.Get(x - offset.X, y - offset.Y, outside));
    }

    public Pixmap<T2> Convert<T2>(Func<T, T2> converter)
    {
        var result = new Pixmap<T2>(Size);
        for (var i = 0; i < Count; i++)
            result.pixels[i] = converter(pixels[i]);
        return result;
    }

    public Pixmap<T2> Convert<T2>(PixelFunction<T, T2> callback) => Convert(callback, Rect);

    /// <summary>Converts the window that starts at the region's Min corner; the callback gets places in the result.</summary>
    public Pixmap<T2> Convert<T2>(PixelFunction<T, T2> callback, IntRect region, T outside = default!)
    {
        var result = new Pixmap<T2>(region.AbsSize);
        result.Apply(callback, outside, this, -region.Min);
        return result;
    }
}
