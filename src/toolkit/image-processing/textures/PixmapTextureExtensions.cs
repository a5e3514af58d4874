/*
 * Copies pixels between rasters, textures and byte arrays. The texture methods write the raster's
 * span into a texture, making one first if none is given, and then apply it. The byte methods all
 * lead to the overloads with an offset, which look up the format's layout, cut out exactly the
 * bytes the raster needs and either copy them whole or let the layout convert them. The bytes
 * carry no width or height, so FromBytes needs a raster that already has the right size.
 */
using System.Runtime.InteropServices;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Carries colour rasters into textures, and into raw bytes and back.</summary>
public static class PixmapTextureExtensions
{
    public static Texture2D ToTexture(this Pixmap<Color32> pixmap, bool mipmap) => pixmap.ToTexture(NewTexture(pixmap, mipmap));

    public static Texture2D ToTexture(this Pixmap<Color> pixmap, bool mipmap) => pixmap.ToTexture(NewTexture(pixmap, mipmap));

    /// <summary>Fills a 2-D texture of the raster's size; its mipmaps, if it has any, follow.</summary>
    public static Texture2D ToTexture(this Pixmap<Color32> pixmap, Texture texture)
    {
        // Any other kind of texture throws here, before a pixel is written. The result is the
        // texture passed in, with its filter and wrap settings untouched.
        var target = (Texture2D)texture;
        target.SetPixels32(pixmap.Span);
        target.Apply();
        return target;
    }

    public static Texture2D ToTexture(this Pixmap<Color> pixmap, Texture texture)
    {
        var target = (Texture2D)texture;
        target.SetPixels(pixmap.Span);
        target.Apply();
        return target;
    }

    public static byte[] ToBytes(this Pixmap<Color32> pixmap, TextureFormat format) => pixmap.ToBytes(null, 0, format);

    public static byte[] ToBytes(this Pixmap<Color32> pixmap, byte[]? data, TextureFormat format) =>
        pixmap.ToBytes(data, 0, format);

    /// <summary>Writes the pixels from an offset on, into a new array when none is given.</summary>
    public static byte[] ToBytes(this Pixmap<Color32> pixmap, byte[]? data, int offset, TextureFormat format)
    {
        // Comes first, so that an unsupported format throws before anything is allocated or
        // written.
        var layout = LayoutOf(format, nameof(ToBytes));
        var length = pixmap.Count * layout.BytesPerPixel;
        data ??= new byte[length];
        // RGBA32 matches the memory of Color32 byte for byte, so it needs no conversion.
        if (format == TextureFormat.RGBA32)
            MemoryMarshal.AsBytes(pixmap.Span).CopyTo(data.AsSpan(offset, length));
        else
            layout.Encode(pixmap.Span, data.AsSpan(offset, length));
        return data;
    }

    public static void FromBytes(this Pixmap<Color32> pixmap, ReadOnlySpan<byte> data, TextureFormat format) =>
        pixmap.FromBytes(data, 0, format);

    public static void FromBytes(this Pixmap<Color32> pixmap, ReadOnlySpan<byte> data, int offset, TextureFormat format)
    {
        var layout = LayoutOf(format, nameof(FromBytes));
        // Data beyond this range is ignored; too little of it throws here, while the raster is
        // still unchanged.
        var bytes = data.Slice(offset, pixmap.Count * layout.BytesPerPixel);
        if (format == TextureFormat.RGBA32)
            bytes.CopyTo(MemoryMarshal.AsBytes(pixmap.Span));
        else
            layout.Decode(bytes, pixmap.Span);
    }

    private static PixelLayout LayoutOf(TextureFormat format, string operation) => Enum.IsDefined(format)
        ? PixelLayout.Of(format)
        : throw new ArgumentException($"Pixmap<Color32>.{operation}(): {format} not supported");

    /// <summary>
    /// Rasters of Color get RGBA32 too, so their float channels are stored with 8 bits each.
    /// </summary>
    private static Texture2D NewTexture<T>(Pixmap<T> pixmap, bool mipmap) =>
        new(pixmap.Width, pixmap.Height, TextureFormat.RGBA32, mipmap)
        {
            FilterMode = FilterMode.Point,
            Wrap = TextureWrap.Clamp,
        };
}
