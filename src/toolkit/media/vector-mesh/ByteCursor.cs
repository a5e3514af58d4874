/*
 * Decodes numbers, points and bit-packed blocks from a byte array, front to back. Each read goes
 * through Take, which checks the remaining length and moves Position on. For packed values,
 * TakeBlock cuts out the bytes and ValueAt picks single values from them, so a block can also be
 * read without unpacking it whole.
 */
using System.Buffers.Binary;

namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>A read position in little-endian data. Reading past the end is an <see cref="InvalidDataException"/>.</summary>
internal sealed class ByteCursor(byte[] bytes, int position = 0)
{
    /// <summary>
    /// A value can start up to 7 bits into a byte, and 24 + 7 = 31 bits still fit the 32-bit window
    /// of UnpackBitsN.
    /// </summary>
    public const int MaxFieldWidth = 24;

    public int Position { get; set; } = position;

    public byte ReadByte() => Take(1)[0];

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    /// <summary>Passes over so many bytes, which must all be there.</summary>
    public void Skip(int count) => Take(count >= 0 ? count : throw new InvalidDataException("A length is negative."));

    public int ReadCount() => ReadInt16() is >= 0 and var count ? count : throw new InvalidDataException("A count is negative.");

    public Vector2 ReadPoint() => new(ReadInt16(), ReadInt16());

    /// <summary>Reads a block of values of one width, packed least significant bit first and padded to a whole byte.</summary>
    public int[] UnpackBits(int count, int width)
    {
        var block = TakeBlock(count, width);
        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = ValueAt(block, i, width);
        }

        return values;
    }

    /// <summary>
    /// Rounds up to whole bytes: 3 values of 5 bits are 15 bits, so 2 bytes.
    /// </summary>
    public ReadOnlySpan<byte> TakeBlock(int count, int width) => width is >= 1 and <= MaxFieldWidth
        ? Take((count * width + 7) / 8)
        : throw new InvalidDataException($"A field is {width} bits wide.");

    public static int ValueAt(ReadOnlySpan<byte> block, int index, int width) => width switch
    {
        8 => block[index],
        4 => (block[index >> 1] >> ((index & 1) * 4)) & 15,
        _ => UnpackBitsN(block, index * width, width),
    };

    private static int UnpackBitsN(ReadOnlySpan<byte> block, int firstBit, int width)
    {
        var window = 0u;
        // Goes from the last byte down, so the first ends lowest. Index 1 at width 12 starts at
        // bit 12: bytes 2 and 1 are joined, shifted by 4 and masked to 12 bits.
        for (var i = (firstBit + width - 1) >> 3; i >= firstBit >> 3; i--)
        {
            window = (window << 8) | block[i];
        }

        return (int)(window >> (firstBit & 7)) & ((1 << width) - 1);
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with what remains avoids a sum that a huge count could overflow; a failed read
        // leaves Position unmoved.
        if (count > bytes.Length - Position)
        {
            throw new InvalidDataException("The data ends early.");
        }

        Position += count;
        return bytes.AsSpan(Position - count, count);
    }
}
