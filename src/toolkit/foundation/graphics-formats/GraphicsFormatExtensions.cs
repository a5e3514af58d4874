/*
 * Answers questions about a GraphicsFormat and converts between it, TextureFormat and
 * RenderTextureFormat. The questions read the channels, bits, number type and block unit that
 * GraphicsFormatInfo.Of gives for the format. The conversions rest on two tables of linear
 * formats: one direction looks up an entry and may swap it for its sRGB twin, the other makes the
 * format linear and searches for the key. Texture and render texture formats convert into each
 * other through GraphicsFormat.
 */
using static Quil.ToolKit.Core.Engine.Extensions.GraphicsFormatInfo;

namespace Quil.ToolKit.Core.Engine.Extensions;

/// <summary>Questions about texture formats, and conversions between their three enumerations.</summary>
public static class GraphicsFormatExtensions
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Each value is a linear format and occurs once, because KeyOf compares with the linear form
    /// and takes the first match; an sRGB value would not be found again.
    /// </summary>
    private static readonly Dictionary<TextureFormat, GraphicsFormat> TextureFormats = new()
    {
        [TextureFormat.Alpha8] = GraphicsFormat.A8_UNorm,
        [TextureFormat.RGB24] = GraphicsFormat.R8G8B8_UNorm,
        [TextureFormat.RGBA32] = GraphicsFormat.R8G8B8A8_UNorm,
        [TextureFormat.ARGB32] = GraphicsFormat.A8R8G8B8_UNorm,
        [TextureFormat.BGRA32] = GraphicsFormat.B8G8R8A8_UNorm,
        [TextureFormat.RGBA4444] = GraphicsFormat.R4G4B4A4_UNorm,
        [TextureFormat.ARGB4444] = GraphicsFormat.A4R4G4B4_UNorm,
        [TextureFormat.RGB565] = GraphicsFormat.R5G6B5_UNorm,
    };

    /// <summary>
    /// Names do not carry over between the tables: ARGB32 means R8G8B8A8_UNorm here but
    /// A8R8G8B8_UNorm above. So TextureFormat.RGBA32 becomes RenderTextureFormat.ARGB32, while
    /// TextureFormat.ARGB32 gives null.
    /// </summary>
    private static readonly Dictionary<RenderTextureFormat, GraphicsFormat> RenderTextureFormats = new()
    {
        [RenderTextureFormat.ARGB32] = GraphicsFormat.R8G8B8A8_UNorm,
        [RenderTextureFormat.BGRA32] = GraphicsFormat.B8G8R8A8_UNorm,
        [RenderTextureFormat.ARGB4444] = GraphicsFormat.A4R4G4B4_UNorm,
        [RenderTextureFormat.RGB565] = GraphicsFormat.R5G6B5_UNorm,
        [RenderTextureFormat.ARGBHalf] = GraphicsFormat.R16G16B16A16_SFloat,
        [RenderTextureFormat.ARGBFloat] = GraphicsFormat.R32G32B32A32_SFloat,
        [RenderTextureFormat.R8] = GraphicsFormat.R8_UNorm,
        [RenderTextureFormat.Depth] = GraphicsFormat.D24S8_UNorm,
    };

    extension(GraphicsFormat format)
    {
        private GraphicsFormatInfo Info => Of(format);

        public string GetFormatString() => format.ToString();

        public int GetComponentCount() => format.Info.Channels.Length;
        public int GetAlphaComponentCount() => format.HasAlphaChannel() ? 1 : 0;
        // Counts by letter, wherever it stands: A8R8G8B8_UNorm has three colour components and
        // D16_UNorm none.
        public int GetColorComponentCount() => format.Info.Channels.Count("RGB".Contains);
        public bool HasAlphaChannel() => format.Info.Channels.Contains('A');
        public bool IsAlphaOnlyFormat() => format.Info.Channels == "A";
        // One-bit alpha comes either from the compression scheme or from a stored channel, as in
        // R5G5B5A1_UNorm.
        public bool IsAlphaTestFormat() => format.Info.Unit.HasOneBitAlpha || format.Info.BitsOf('A') == 1;
        public bool IsDepthFormat() => format.Info.Channels.Contains('D');
        public bool IsStencilFormat() => format.Info.Channels.Contains('S');

        /// <summary>Its channels share bytes.</summary>
        public bool IsPackedFormat() => format.Info.Bits.Any(bits => bits % 8 != 0);

        // R5G6B5_UNorm qualifies. R8G8_UNorm also takes two bytes, but its channels fill whole
        // ones.
        public bool Is16BitPackedFormat() => format.IsPackedFormat() && format.GetBlockSize() == 2;

        public bool IsSRGBFormat() => format.Info.Numbers == "SRGB";
        public bool IsXRFormat() => format.Info.Numbers == "XR";
        // sRGB and XR formats count too, so a true answer does not mean that the format is linear.
        public bool IsUNormFormat() => format.Info.Numbers is "UNorm" or "SRGB" or "XR";
        public bool IsSNormFormat() => format.Info.Numbers == "SNorm";
        public bool IsNormFormat() => format.IsUNormFormat() || format.IsSNormFormat();
        public bool IsUIntFormat() => format.Info.Numbers == "UInt";
        public bool IsSIntFormat() => format.Info.Numbers == "SInt";
        public bool IsIntegerFormat() => format.IsUIntFormat() || format.IsSIntFormat();
        public bool IsIEEE754Format() => format.Info.Numbers is "SFloat" or "UFloat";
        // Looks at the first channel only, as does IsHalfFormat. B10G11R11_UFloat is thus neither,
        // though IsIEEE754Format accepts it.
        public bool IsFloatFormat() => format.IsIEEE754Format() && format.Info.Bits is [32, ..];
        public bool IsHalfFormat() => format.IsIEEE754Format() && format.Info.Bits is [16, ..];
        public bool IsSignedFormat() => format.Info.Numbers is "SNorm" or "SInt" or "SFloat";
        // None needs its own test, since it is not signed and would otherwise pass as unsigned.
        public bool IsUnsignedFormat() => format != GraphicsFormat.None && !format.IsSignedFormat();

        public bool IsCompressedFormat() => format.Info.Unit.Family != Compression.None;
        public bool IsDXTCFormat() => format.Info.Unit.Family == Compression.DXTC;
        public bool IsRGTCFormat() => format.Info.Unit.Family == Compression.RGTC;
        public bool IsBPTCFormat() => format.Info.Unit.Family == Compression.BPTC;
        public bool IsBCFormat() => format.IsDXTCFormat() || format.IsRGTCFormat() || format.IsBPTCFormat();
        public bool IsPVRTCFormat() => format.Info.Unit.Family == Compression.PVRTC;
        public bool IsETCFormat() => format.Info.Unit.Family == Compression.ETC;
        public bool IsEACFormat() => format.Info.Unit.Family == Compression.EAC;
        public bool IsASTCFormat() => format.Info.Unit.Family == Compression.ASTC;

        /// <summary>Whether a texture's sides must be powers of two.</summary>
        public bool IsPowerOfTwo(bool hasMipmaps) => format.IsCompressedFormat() && (hasMipmaps || format.IsPVRTCFormat());

        /// <summary>Whether a texture must be square.</summary>
        public bool IsSquare() => format.IsPVRTCFormat();

        /// <summary>In bytes.</summary>
        public int GetBlockSize() => format.Info.Unit.Bytes;

        public int GetBlockWidth() => format.Info.Unit.Width;
        public int GetBlockHeight() => format.Info.Unit.Height;
        public int GetMinSize() => format.GetBlockSize() * format.FewestBlocks;
        public int GetMinWidth() => format.GetBlockWidth() * format.FewestBlocks;
        public int GetMinHeight() => format.GetBlockHeight() * format.FewestBlocks;

        /// <summary>The bytes of one mipmap level.</summary>
        public long ComputeMipmapSize(int width, int height, int depth = 1) =>
            format.Blocks(width, format.GetBlockWidth()) * format.Blocks(height, format.GetBlockHeight())
            * depth * format.GetBlockSize();

        /// <summary>Its channels are not stored in the order red, green, blue, alpha.</summary>
        public bool IsSwizzleFormat() =>
            format.GetColorComponentCount() > 0 && !"RGBA".StartsWith(format.Info.Channels, StringComparison.Ordinal);

        // A missing colour reads as zero and a missing alpha as one, hence opaque. A8_UNorm gives
        // Zero, Zero, Zero, R, as alpha is its first stored channel.
        public FormatSwizzle GetSwizzleR() => format.Swizzle('R', FormatSwizzle.Zero);
        public FormatSwizzle GetSwizzleG() => format.Swizzle('G', FormatSwizzle.Zero);
        public FormatSwizzle GetSwizzleB() => format.Swizzle('B', FormatSwizzle.Zero);
        public FormatSwizzle GetSwizzleA() => format.Swizzle('A', FormatSwizzle.One);

        /// <summary>The format itself when it has no such twin, as with the next two.</summary>
        public GraphicsFormat GetSRGBFormat() => format.Twin("UNorm", "SRGB");

        public GraphicsFormat GetLinearFormat() => format.Twin("SRGB", "UNorm");

        // Searches for the same channels with alpha appended, and gives the format itself when
        // there is none, as when it already ends in alpha. The red bits choose between
        // uncompressed candidates: R8G8B8_UNorm becomes R8G8B8A8_UNorm, and R5G6B5_UNorm becomes
        // R5G5B5A1_UNorm.
        public GraphicsFormat ConvertToAlphaFormat() => Find(other =>
            other.Channels == format.Info.Channels + "A" && other.Numbers == format.Info.Numbers
            && other.Unit.Family == format.Info.Unit.Family && other.Unit.Width == format.GetBlockWidth()
            && other.BitsOf('R') == format.Info.BitsOf('R')) ?? format;

        /// <summary>Null when no texture can have this format.</summary>
        public TextureFormat? ToTextureFormat() => KeyOf(TextureFormats, format);

        /// <summary>Null when this format cannot be drawn into.</summary>
        public RenderTextureFormat? ToRenderTextureFormat() => KeyOf(RenderTextureFormats, format);

        // Also the floor for each side in Blocks, so a tiny PVRTC mipmap level still counts two
        // blocks a side.
        private int FewestBlocks => format.IsPVRTCFormat() ? 2 : 1;

        // Rounds up: 10 pixels in blocks of 4 give 13 / 4 = 3, and zero pixels still give the
        // fewest blocks. The 1L makes the result long, so ComputeMipmapSize multiplies in long
        // from its first factor.
        private long Blocks(int pixels, int perBlock) => Math.Max((pixels + perBlock - 1L) / perBlock, format.FewestBlocks);

        // The cast turns a position into a member, so R, G, B and A must stay first in
        // FormatSwizzle, in that order. In B8G8R8A8_UNorm red stands at 2, which gives B.
        private FormatSwizzle Swizzle(char channel, FormatSwizzle whenAbsent) =>
            format.Info.Channels.IndexOf(channel) is >= 0 and var position ? (FormatSwizzle)position : whenAbsent;

        // The test of the format's own numbers sits inside the search, so a format that is not of
        // the from kind matches nothing and comes back unchanged.
        private GraphicsFormat Twin(string from, string to) =>
            Find(other => format.Info.Numbers == from && other.Numbers == to && other.HasLayoutOf(format.Info)) ?? format;
    }

    /// <summary>Textures hold plain pixels: none of their formats is crunched.</summary>
    public static bool IsCrunchFormat(this TextureFormat format) => false;

    /// <summary>
    /// Throws KeyNotFoundException for a format outside the table. Without an sRGB twin, as for
    /// RGB565, the linear format comes back even when sRGB is true.
    /// </summary>
    public static GraphicsFormat ToGraphicsFormat(this TextureFormat format, bool sRGB) => InSpace(TextureFormats[format], sRGB);

    public static GraphicsFormat ToGraphicsFormat(this RenderTextureFormat format, bool sRGB) =>
        InSpace(RenderTextureFormats[format], sRGB);

    /// <summary>
    /// Default is treated like Linear.
    /// </summary>
    public static GraphicsFormat ToGraphicsFormat(this RenderTextureFormat format, RenderTextureReadWrite readWrite) =>
        format.ToGraphicsFormat(readWrite == RenderTextureReadWrite.SRGB);

    public static RenderTextureFormat? ToRenderTextureFormat(this TextureFormat format) =>
        format.ToGraphicsFormat(sRGB: false).ToRenderTextureFormat();

    public static TextureFormat? ToTextureFormat(this RenderTextureFormat format) =>
        format.ToGraphicsFormat(sRGB: false).ToTextureFormat();

    private static GraphicsFormat InSpace(GraphicsFormat linear, bool sRGB) => sRGB ? linear.GetSRGBFormat() : linear;

    /// <summary>
    /// The cast to T? lets FirstOrDefault give null when nothing matches; without it a miss would
    /// read as the enumeration's zero value, which is ARGB32 for render textures.
    /// </summary>
    private static T? KeyOf<T>(Dictionary<T, GraphicsFormat> table, GraphicsFormat format) where T : struct =>
        table.Where(entry => entry.Value == format.GetLinearFormat()).Select(entry => (T?)entry.Key).FirstOrDefault();

    private sealed class State
    {

    }
}
