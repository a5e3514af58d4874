using System.Buffers.Binary;
using System.Globalization;

namespace Quil.Engine;

/// <summary>
/// A 64-bit digest of a content file, which the content builder lists beside the files and a host compares at its start. It
/// finds what a copy cut short or damaged, not what someone changed on purpose; and it needs none of the system's
/// cryptography, whose libraries would hold some megabytes for the rest of the run.
/// </summary>
/// <remarks>
/// Each step xors eight bytes into the state and multiplies it by an odd number, which changes every bit it can reach and
/// loses none: two files that differ in one place always differ in their digests.
/// </remarks>
public static class ContentDigest
{
    private const ulong Start = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static string Of(Stream stream)
    {
        var (state, length) = (Start, 0L);
        var buffer = new byte[64 << 10];
        int read;
        while ((read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false)) > 0)
        {
            var whole = read & ~7;
            for (var at = 0; at < whole; at += 8)
                state = (state ^ BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(at))) * Prime;

            for (var at = whole; at < read; at++)
                state = (state ^ buffer[at]) * Prime;

            length += read;
        }

        return ((state ^ (ulong)length) * Prime).ToString("x16", CultureInfo.InvariantCulture);
    }
}
