/*
 * Extends BinaryWriter and BinaryReader with the pieces of a binary painting file: points,
 * vectors, tile lists and blocks of pixels. ReadPixmap, ReadPoint and ReadVector take fields in
 * the order in which their writers put them, so each pair must change together. Sizes, counts and
 * vectors go through Require, whose InvalidDataException PaintingStore.Load turns into a null
 * result.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The records that painting files are made of. Reading trusts no count or size beyond the bytes that remain.</summary>
internal static class PaintingFormat
{
    private const int HalfDepthMark = 0x4444;
    private const int FullDepthMark = 0x8888;
    private const int LargestTile = 1024;
    private const int LargestRaster = 8192;

    public static void WritePixmap(
        this BinaryWriter writer, Pixmap<Color32> pixmap, float scale = 1, bool halfDepth = false, bool dither = false)
    {
        var format = halfDepth ? TextureFormat.RGBA4444 : TextureFormat.RGBA32;
        // A scale of 1 or more leaves the size alone. Rounding up keeps at least one pixel: a
        // width of 3 at 0.1 gives 1.
        if (scale < 1)
            pixmap = pixmap.Resampled(Maths.CeilToInt(pixmap.Width * scale), Maths.CeilToInt(pixmap.Height * scale));
        if (halfDepth && dither)
        {
            // Dithering works in place, so it gets a copy and the caller's pixmap stays as it was.
            pixmap = pixmap.Copy();
            pixmap.DitherFloydSteinberg(format);
        }

        writer.WritePoint(pixmap.Size);
        writer.Write(halfDepth ? HalfDepthMark : FullDepthMark);
        writer.Write(pixmap.ToBytes(format));
    }

    public static Pixmap<Color32> ReadPixmap(this BinaryReader reader)
    {
        var size = reader.ReadPoint();
        var (format, depth) = reader.ReadInt32() == HalfDepthMark ? (TextureFormat.RGBA4444, 2) : (TextureFormat.RGBA32, 4);
        // The side limit is tested first, which keeps the product within int: 8192 * 8192 * 4 is
        // 268435456. The pixmap is allocated only once its bytes are known to be there.
        Require(size.Min() > 0 && size.Max() <= LargestRaster && size.X * size.Y * depth <= reader.Remaining());
        var pixmap = new Pixmap<Color32>(size);
        pixmap.FromBytes(reader.ReadBytes(pixmap.Count * depth), format);
        return pixmap;
    }

    public static void WritePoint(this BinaryWriter writer, Int2D point)
    {
        writer.Write((short)point.X);
        writer.Write((short)point.Y);
    }

    public static Int2D ReadPoint(this BinaryReader reader) => new(reader.ReadInt16(), reader.ReadInt16());

    public static void WriteVector(this BinaryWriter writer, Vector3 vector)
    {
        for (var axis = 0; axis < 3; axis++)
            writer.Write(vector[axis]);
    }

    public static Vector3 ReadVector(this BinaryReader reader)
    {
        var vector = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        // One test catches NaN or infinity in any component, and also components too large to
        // square, such as 1e20.
        Require(float.IsFinite(vector.LengthSquared));
        return vector;
    }

    public static int ReadTileSize(this BinaryReader reader)
    {
        var size = reader.ReadInt32();
        Require(size is > 1 and <= LargestTile);
        return size;
    }

    /// <summary>A count and that many entries, each of which begins with a tile index.</summary>
    public static List<T> ReadTiles<T>(this BinaryReader reader, Func<Int2D, T> readRest)
    {
        var count = reader.ReadInt32();
        // An entry takes at least the 4 bytes of its index, so 40 remaining bytes allow 10 entries
        // at most.
        Require(count >= 0 && count <= reader.Remaining() / 4);
        return [.. Enumerable.Range(0, count).Select(_ => readRest(reader.ReadPoint()))];
    }

    public static long Remaining(this BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    public static void Require(bool condition)
    {
        if (!condition)
            throw new InvalidDataException("It is damaged, or not a painting.");
    }
}
