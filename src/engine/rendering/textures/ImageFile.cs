/*
 * Converts between picture files and Color32 pixels, turning the row order in both directions with
 * FlipRows, and has Read check the size in the header before it unpacks a file.
 */
using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Quil.Engine;

/// <summary>Reads and writes picture files. Pixels are bottom row first, files top row first.</summary>
public static class ImageFile
{
    /// <summary>
    /// At four bytes a pixel this is 128 MiB: 16384 x 2048 just fits, while 8192 x 8192 is refused
    /// although each side is allowed.
    /// </summary>
    private const long MaxPixels = 8192 * 4096;

    public static byte[] EncodePng(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        // A copy, since FlipRows works in place and the caller's pixels must stay as they are.
        var bytes = MemoryMarshal.AsBytes(pixels).ToArray();
        FlipRows(MemoryMarshal.Cast<byte, Color32>(bytes.AsSpan()), width);
        using var file = new MemoryStream();
        new ImageWriter().WritePng(bytes, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    public static (int Width, int Height, Color32[] Pixels) Decode(byte[] file)
    {
        var image = Read(file);
        var pixels = MemoryMarshal.Cast<byte, Color32>(image.Data).ToArray();
        FlipRows(pixels, image.Width);
        return (image.Width, image.Height, pixels);
    }

    private static ImageResult Read(byte[] file)
    {
        try
        {
            // The header comes first, since a few bytes can claim a picture of gigabytes.
            return ImageInfo.FromStream(new MemoryStream(file)) is { Width: <= Texture.MaxSize, Height: <= Texture.MaxSize } info
                && (long)info.Width * info.Height is > 0 and <= MaxPixels
                ? ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha)
                : throw new InvalidDataException("The data is not a picture of a usable size.");
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException("The picture is damaged.", error);
        }
    }

    private static void FlipRows(Span<Color32> pixels, int width)
    {
        // Reversing everything turns the rows round but also mirrors each one, which the loop
        // undoes: with width 2, a b c d becomes d c b a, then c d a b. The length must be a
        // multiple of the width, or the last Slice throws.
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
    }
}
