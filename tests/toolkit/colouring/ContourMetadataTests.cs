/*
 * Pins down the binary layout of the contour metadata by comparing it with hand-written hex. The
 * constants are joined in file order, totals, map, points, paths, so a test can cut the data off
 * after any piece or put a bad count in its place.
 */
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Glyphora.Tests.Colouring;

public class ContourMetadataTests
{
    /// <summary>
    /// Numbers are little-endian: 07000000 is 7, and 0000003F is the float 0.5.
    /// </summary>
    private const string Totals = "07000000" + "05000000" + "0000003F";
    private const string Map = "02000000" + "01000000" + "05000041" + "FFFFFF00";
    private const string Points = "01000000" + "03000000" + "04000000" + "01000000";
    private const string Paths = "01000000" + "01" + "02000000" + "0000803E" + "0000003F" + "0000803F" + "00000000";

    [Fact]
    public void TheByteLayoutIsFixed()
    {
        var written = new ContourMetadata
        {
            TotalWeight = 7,
            TotalCount = 5,
            AverageRadius = 0.5f,
            RefMap = new(new Pixmap<int>([5 | ContourRefMap.BIT_NB1 | ContourRefMap.BIT_NB7, ContourRefMap.BIT_ID_MASK], 2, 1)),
            Points = [new(3, 4, 1)],
            PaintPaths = [new([new(0.25f, 0.5f), new(1, 0)], looped: true)],
        }.ToBytes();

        Assert.Equal(Totals + Map + Points + Paths, Convert.ToHexString(written));
        // The reader stops after the paths, so a stray byte at the end does no harm.
        Assert.Equal(written, ContourMetadata.FromBytes([.. written, 0xEE]).ToBytes());
    }

    [Fact]
    public void MissingPiecesAreWrittenAsEmpty()
    {
        var bytes = new ContourMetadata().ToBytes();
        var read = ContourMetadata.FromBytes(bytes);

        // Seven empty numbers of 4 bytes: three totals, the map's width and height, and two
        // counts. A map of size 0 is read back as null, but the lists as empty.
        Assert.Equal(new byte[28], bytes);
        Assert.Null(read.RefMap);
        Assert.Empty(read.Points!);
        Assert.Empty(read.PaintPaths!);
    }

    /// <summary>
    /// A huge count must end as a plain end of stream, even where width times height overflows an
    /// int; a count of -1 is refused as out of range.
    /// </summary>
    [Theory]
    [InlineData(Totals + Map + Points, typeof(EndOfStreamException))]
    [InlineData(Totals + "FFFFFF7F" + "FFFFFF7F", typeof(EndOfStreamException))]
    [InlineData(Totals + Map + "FFFFFF7F", typeof(EndOfStreamException))]
    [InlineData(Totals + Map + "FFFFFFFF", typeof(ArgumentOutOfRangeException))]
    public void DamagedBytesFailTheRead(string hex, Type error) =>
        Assert.Throws(error, () => ContourMetadata.FromBytes(Convert.FromHexString(hex)));
}
