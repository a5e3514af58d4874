using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// A texture as eight bytes of settings and its raw pixels, which the zip packs and which load faster than a PNG.
/// </summary>
internal static class TextureCodec
{
    private const int HeaderSize = 8;

    public static byte[] Write(Texture2D texture) =>
    [
        .. BitConverter.GetBytes((ushort)texture.Width), .. BitConverter.GetBytes((ushort)texture.Height),
        (byte)texture.Format, (byte)texture.FilterMode, (byte)texture.Wrap, (byte)(texture.HasMipmaps ? 1 : 0),
        .. MemoryMarshal.AsBytes(texture.Pixels),
    ];

    public static Texture2D Read(ReadOnlySpan<byte> bytes)
    {
        int width = BitConverter.ToUInt16(bytes);
        int height = BitConverter.ToUInt16(bytes[2..]);
        var pixels = PixelsIn(bytes);
        if (pixels.Length != (long)width * height)
            throw new InvalidDataException("The pixels do not fill the texture.");

        var texture = new Texture2D(width, height, (TextureFormat)bytes[4], mipmaps: bytes[7] != 0)
        {
            FilterMode = (FilterMode)bytes[5],
            Wrap = (TextureWrap)bytes[6],
        };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>The pixels as the texture holds them, since they were written from what it held.</summary>
    public static ReadOnlySpan<Color32> PixelsIn(ReadOnlySpan<byte> bytes) => MemoryMarshal.Cast<byte, Color32>(bytes[HeaderSize..]);
}
