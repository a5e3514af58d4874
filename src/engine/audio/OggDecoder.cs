using System.Buffers.Binary;
using NVorbis;

namespace Quil.Engine;

/// <summary>Reads an Ogg Vorbis file from front to back. Its facts come from two page headers, without decoding.</summary>
internal sealed class OggDecoder
{
    private const int PageHeaderSize = 27;

    private readonly byte[] file;
    private VorbisReader? reader;

    public OggDecoder(byte[] file)
    {
        this.file = file;
        var start = file.Length > PageHeaderSize ? PageHeaderSize + file[PageHeaderSize - 1] : file.Length;
        if (file.Length < start + 16 || !file.AsSpan(start + 1).StartsWith("vorbis"u8))
            throw new InvalidDataException("This is not an Ogg Vorbis file.");

        Channels = file[start + 11];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(start + 12));
        SampleCount = LastSamplePosition(file);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public long SampleCount { get; }

    /// <summary>Decodes the next samples and counts them; 0 at the end, or from where the file is damaged.</summary>
    public int Read(Span<float> into)
    {
        try
        {
            reader ??= new VorbisReader(new MemoryStream(file), closeOnDispose: true);
            return reader.ReadSamples(into);
        }
        catch (Exception error)
        {
            // This may be the mixing thread or a worker, where an exception would end the program.
            AudioOutput.Report(error);
            return 0;
        }
    }

    private static long LastSamplePosition(ReadOnlySpan<byte> pages)
    {
        long position = 0;
        while (pages.Length >= PageHeaderSize && pages.StartsWith("OggS"u8))
        {
            var size = PageHeaderSize + pages[PageHeaderSize - 1];
            foreach (var segment in pages[PageHeaderSize..Math.Min(size, pages.Length)])
                size += segment;

            if (size > pages.Length)
                break;

            position = Math.Max(position, BinaryPrimitives.ReadInt64LittleEndian(pages[6..]));
            pages = pages[size..];
        }

        return position;
    }
}
