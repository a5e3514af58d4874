using System.Text;

namespace Quil.Engine;

/// <summary>Turns asset names into file names that are legal on every system, and back.</summary>
/// <remarks>
/// ASCII letters, digits, "-" and "_" stay; everything else becomes "=" and two hexadecimal digits for each UTF-8 byte, so
/// "fr/L'A." is "fr/L=27A=2E". Windows and macOS ignore case, so the content builder refuses names that differ only in that.
/// </remarks>
public static class AssetFileName
{
    /// <summary>Escapes each segment of a path whose separator is "/".</summary>
    public static string EscapePath(string path) => string.Join('/', path.Split('/').Select(Escape));

    /// <summary>Escapes one name; the result never holds a separator or a dot.</summary>
    public static string Escape(string name)
    {
        var escaped = new StringBuilder();
        var isDevice = IsWindowsDevice(name.ToLowerInvariant());
        foreach (var code in Encoding.UTF8.GetBytes(name))
        {
            var isPlain = char.IsAsciiLetterOrDigit((char)code) || (char)code is '-' or '_';
            if (isPlain && !(isDevice && escaped.Length == 0))
                escaped.Append((char)code);
            else
                escaped.Append('=').Append(Convert.ToHexString([code]));
        }

        return escaped.ToString();
    }

    /// <summary>The name or path behind an escaped one.</summary>
    public static string Unescape(string escaped) => Uri.UnescapeDataString(escaped.Replace('=', '%'));

    // These are syllables and words in some languages, and no file may be called so on Windows.
    private static bool IsWindowsDevice(string name) =>
        name is "con" or "prn" or "aux" or "nul" or ['c', 'o', 'm', >= '0' and <= '9'] or ['l', 'p', 't', >= '0' and <= '9'];
}
