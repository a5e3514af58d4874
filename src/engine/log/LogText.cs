using System.Globalization;
using System.Text;

namespace Quil.Engine;

/// <summary>Text from outside, such as a server's answer, made fit to stand in one line of the log.</summary>
public static class LogText
{
    /// <summary>Enough to recognise a message by; a body of megabytes would bury the rest of the log.</summary>
    public const int Longest = 300;

    /// <summary>
    /// Control characters, line breaks and escapes included, are written as <c>\uXXXX</c>, so that nothing from outside can
    /// forge a line of the log or steer a terminal; what is longer is cut, and says how much was left out.
    /// </summary>
    public static string Escaped(string? text, int longest = Longest)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var shown = text.AsSpan(0, Math.Min(text.Length, longest));
        if (shown.Length == text.Length && !HasControl(shown))
            return text;

        var escaped = new StringBuilder(shown.Length + 16);
        foreach (var character in shown)
        {
            if (char.IsControl(character))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }

        if (shown.Length < text.Length)
            escaped.Append(CultureInfo.InvariantCulture, $"… ({text.Length - shown.Length} more characters)");

        return escaped.ToString();
    }

    private static bool HasControl(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (char.IsControl(character))
                return true;
        }

        return false;
    }
}
