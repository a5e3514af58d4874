/*
 * Converts between the bytes of a WAV file and interleaved float samples, keeping no state between
 * calls. Reading finds the format and sound chunks by name, refuses sample formats it cannot
 * convert, and scales integers to about -1 to 1. Writing produces 16-bit integers behind a fixed
 * 44-byte header, whatever the samples came from.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quil.Engine;

/// <summary>Reads and writes uncompressed WAV files.</summary>
public static class WavFile
{
    private const int IntegerFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <exception cref="InvalidDataException">The file is damaged or compressed.</exception>
    public static (float[] Samples, int SampleRate, int Channels) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        // Both searches start behind the 12-byte RIFF header, so the two chunks may come in either
        // order with others between them.
        var header = Chunk(file[12..], "fmt "u8);
        var data = Chunk(file[12..], "data"u8);
        if (header.Length < 16)
            throw new InvalidDataException("The WAV file's header is cut short.");

        int format = ReadUInt16LittleEndian(header);
        // An extensible header keeps the actual format code in the first two bytes of its
        // sub-format field, at offset 24.
        if (format == ExtensibleFormat && header.Length >= 26)
            format = ReadUInt16LittleEndian(header[24..]);

        var width = ReadUInt16LittleEndian(header[14..]) / 8;
        if ((format, width) is not ((IntegerFormat, >= 1 and <= 4) or (FloatFormat, 4)))
            throw new InvalidDataException("The WAV file is compressed.");

        // The division drops an incomplete sample at the end of the data.
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var bytes = data.Slice(i * width, width);
            // Eight-bit samples are unsigned around 128, so 0 becomes -1 and 128 becomes 0. Wider
            // ones are signed and little-endian, so the last two bytes are the most significant; a
            // 24-bit sample loses its lowest byte.
            samples[i] = format == FloatFormat ? ReadSingleLittleEndian(bytes)
                : width == 1 ? (bytes[0] - 128) / 128f
                : ReadInt16LittleEndian(bytes[^2..]) / (float)short.MaxValue;
        }

        return (samples, ReadInt32LittleEndian(header[4..]), ReadUInt16LittleEndian(header[2..]));
    }

    /// <summary>Packs interleaved samples as a 16-bit file.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        var values = new short[samples.Length];
        AudioClip.Quantise(samples, values);

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 4 bytes for "WAVE", 24 for the format chunk and
        // 8 for the data chunk's header, then the samples.
        writer.Write(36 + values.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)IntegerFormat);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(values.Length * 2);
        writer.Write(MemoryMarshal.AsBytes(values.AsSpan()));
        return file.ToArray();
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> name)
    {
        while (chunks.Length >= 8)
        {
            // A streamed file claims more than it holds.
            var size = (int)Math.Min(ReadUInt32LittleEndian(chunks[4..]), chunks.Length - 8);
            if (chunks.StartsWith(name))
                return chunks.Slice(8, size);

            // Chunks are padded to an even length: a size of 5 moves on by 14 bytes. The limit
            // covers a last chunk without its padding.
            chunks = chunks[Math.Min(8 + size + size % 2, chunks.Length)..];
        }

        throw new InvalidDataException("The WAV file lacks its header or its sound.");
    }
}
