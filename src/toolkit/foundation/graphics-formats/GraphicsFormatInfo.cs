/*
 * Splits the name of each graphics format at its underscores into channels, bit counts, number
 * part and block size. This happens once, when the type is initialised, and fills the table that
 * Of and Find read. A name in three parts is a compressed format, whose block is looked up by
 * scheme; one in two parts is uncompressed, and its block is worked out from the bit counts.
 */
using System.Globalization;

namespace Quil.ToolKit.Core.Engine.Extensions;

/// <summary>What the name of a <see cref="GraphicsFormat"/> says. An uncompressed format's block is one pixel.</summary>
internal sealed record GraphicsFormatInfo(string Channels, int[] Bits, string Numbers, GraphicsFormatInfo.Block Unit)
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Dictionary<string, Block> Schemes = new()
    {
        ["DXT1"] = new(Compression.DXTC, 4, 4, 8, HasOneBitAlpha: true),
        ["DXT5"] = new(Compression.DXTC, 4, 4, 16),
        ["BC4"] = new(Compression.RGTC, 4, 4, 8),
        ["BC5"] = new(Compression.RGTC, 4, 4, 16),
        ["BC6H"] = new(Compression.BPTC, 4, 4, 16),
        ["BC7"] = new(Compression.BPTC, 4, 4, 16),
        ["PVRTC2"] = new(Compression.PVRTC, 8, 4, 8),
        ["PVRTC4"] = new(Compression.PVRTC, 4, 4, 8),
        ["ETC2"] = new(Compression.ETC, 4, 4, 8),
        ["ETC2EAC"] = new(Compression.ETC, 4, 4, 16),
        ["EAC"] = new(Compression.EAC, 4, 4, 8),
        ["ASTC4X4"] = new(Compression.ASTC, 4, 4, 16),
        ["ASTC8X8"] = new(Compression.ASTC, 8, 8, 16),
    };

    /// <summary>
    /// Must stay below Schemes: static initialisers run in textual order, and Parse reads that
    /// table. A three-part name whose scheme is missing there throws here, which leaves the whole
    /// type unusable.
    /// </summary>
    private static readonly Dictionary<GraphicsFormat, GraphicsFormatInfo> All =
        Enum.GetValues<GraphicsFormat>().ToDictionary(format => format, Parse);

    public enum Compression
    {
        None,
        DXTC,
        RGTC,
        BPTC,
        PVRTC,
        ETC,
        EAC,
        ASTC,
    }

    public static GraphicsFormatInfo Of(GraphicsFormat format) => All[format];

    /// <summary>The first format whose description fits, if there is one.</summary>
    public static GraphicsFormat? Find(Func<GraphicsFormatInfo, bool> fits) =>
        All.Where(entry => fits(entry.Value)).Select(entry => (GraphicsFormat?)entry.Key).FirstOrDefault();

    /// <summary>
    /// An absent channel has index -1 and so gives 0, as does any channel of a compressed format,
    /// whose Bits are empty.
    /// </summary>
    public int BitsOf(char channel) => Bits.ElementAtOrDefault(Channels.IndexOf(channel));

    /// <summary>
    /// Bits are compared element by element because the record's own equality would compare the
    /// arrays by reference. Numbers may differ.
    /// </summary>
    public bool HasLayoutOf(GraphicsFormatInfo other) =>
        Channels == other.Channels && Unit == other.Unit && Bits.SequenceEqual(other.Bits);

    private static GraphicsFormatInfo Parse(GraphicsFormat format) => format.ToString().Split('_') switch
    {
        [var channels, var scheme, var numbers] => new(channels, [], numbers, Schemes[scheme]),
        [var layout, var numbers] => Uncompressed(layout, numbers),
        _ => Uncompressed("", ""),
    };

    private static GraphicsFormatInfo Uncompressed(string layout, string numbers)
    {
        // In B5G6R5 the letters give BGR and then serve as separators, leaving 5, 6 and 5: 16
        // bits, so 2 bytes. An empty layout gives no channels and 0 bytes.
        var channels = layout.Where(char.IsLetter).ToArray();
        var bits = Array.ConvertAll(
            layout.Split(channels, StringSplitOptions.RemoveEmptyEntries),
            count => int.Parse(count, CultureInfo.InvariantCulture));
        return new(new string(channels), bits, numbers, new Block(Compression.None, 1, 1, bits.Sum() / 8));
    }

    public readonly record struct Block(Compression Family, int Width, int Height, int Bytes, bool HasOneBitAlpha = false);

    private sealed class State
    {

    }
}
