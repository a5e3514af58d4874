using System.Text;

namespace Quil.Engine;

/// <summary>Reads text that an editor may have saved with a byte-order mark.</summary>
public static class Utf8Text
{
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}
