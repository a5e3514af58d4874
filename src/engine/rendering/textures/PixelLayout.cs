/*
 * Converts pixels between Color32 and the packed bytes of a texture format. Of picks a shared
 * layout from a fixed table; Encode joins the channels into one word and writes its bytes lowest
 * first, and Decode goes the other way. Each Channel does its own scaling and shifting, so the
 * loops are the same for all formats.
 */
namespace Quil.Engine;

/// <summary>Where each channel lies in a pixel's bytes, read as one little-endian word.</summary>
public sealed class PixelLayout
{
    /// <summary>
    /// Each pair is a channel's lowest bit and its width in bits; default marks a channel that the
    /// format lacks. Reduce takes four bytes to mean four full 8-bit channels, so a four-byte
    /// format with other widths would pass through it unrounded.
    /// </summary>
    private static readonly Dictionary<TextureFormat, PixelLayout> Layouts = new()
    {
        [TextureFormat.Alpha8] = new(1, default, default, default, new(0, 8)),
        [TextureFormat.RGB24] = new(3, new(0, 8), new(8, 8), new(16, 8), default),
        [TextureFormat.RGBA32] = new(4, new(0, 8), new(8, 8), new(16, 8), new(24, 8)),
        [TextureFormat.ARGB32] = new(4, new(8, 8), new(16, 8), new(24, 8), new(0, 8)),
        [TextureFormat.BGRA32] = new(4, new(16, 8), new(8, 8), new(0, 8), new(24, 8)),
        [TextureFormat.RGBA4444] = new(2, new(12, 4), new(8, 4), new(4, 4), new(0, 4)),
        [TextureFormat.ARGB4444] = new(2, new(8, 4), new(4, 4), new(0, 4), new(12, 4)),
        [TextureFormat.RGB565] = new(2, new(11, 5), new(5, 6), new(0, 5), default),
    };

    private readonly Channel red;
    private readonly Channel green;
    private readonly Channel blue;
    private readonly Channel alpha;

    private PixelLayout(int bytesPerPixel, Channel red, Channel green, Channel blue, Channel alpha) =>
        (BytesPerPixel, this.red, this.green, this.blue, this.alpha) = (bytesPerPixel, red, green, blue, alpha);

    public int BytesPerPixel { get; }

    public static PixelLayout Of(TextureFormat format) =>
        Layouts.GetValueOrDefault(format) ?? throw new ArgumentException($"Unknown texture format {format}.", nameof(format));

    /// <summary>What is left of a colour once it has been stored in this layout.</summary>
    public Color32 Reduce(Color32 color) => BytesPerPixel == 4 ? color : Unpack(Pack(color));

    public void Encode(ReadOnlySpan<Color32> pixels, Span<byte> bytes)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var word = Pack(pixels[i]);
            for (var b = 0; b < BytesPerPixel; b++)
                bytes[(i * BytesPerPixel) + b] = (byte)(word >> (8 * b));
        }
    }

    /// <summary>
    /// The length of pixels decides how many are read, so bytes must hold at least BytesPerPixel
    /// for each; any beyond that are ignored.
    /// </summary>
    public void Decode(ReadOnlySpan<byte> bytes, Span<Color32> pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var word = 0u;
            for (var b = 0; b < BytesPerPixel; b++)
                word |= (uint)bytes[(i * BytesPerPixel) + b] << (8 * b);

            pixels[i] = Unpack(word);
        }
    }

    private uint Pack(Color32 color) => red.Pack(color.R) | green.Pack(color.G) | blue.Pack(color.B) | alpha.Pack(color.A);

    private Color32 Unpack(uint word) =>
        new(red.Unpack(word, 0), green.Unpack(word, 0), blue.Unpack(word, 0), alpha.Unpack(word, byte.MaxValue));

    private readonly struct Channel(int shift, int bits)
    {
        /// <summary>
        /// Stays 0 in a default Channel, whose constructor does not run, so Pack adds nothing and
        /// Unpack gives whenAbsent.
        /// </summary>
        private readonly uint max = (1u << bits) - 1;

        /// <summary>
        /// Rounds down: with 5 bits, 200 becomes 200 * 31 / 255 = 24, which Unpack widens to 24 *
        /// 255 / 31 = 197.
        /// </summary>
        public uint Pack(byte value) => (value * max / 255) << shift;

        /// <summary>
        /// An 8-bit channel needs no mask, as the cast to byte drops the channels above it.
        /// </summary>
        public byte Unpack(uint word, byte whenAbsent) => max switch
        {
            0 => whenAbsent,
            byte.MaxValue => (byte)(word >> shift),
            _ => (byte)(((word >> shift) & max) * 255 / max),
        };
    }
}
