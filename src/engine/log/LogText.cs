using System.Globalization;
using System.Text;

namespace Quil.Engine;

/// <summary>Text from outside, such as a server's answer, made fit to stand in one line of the log.</summary>
public static class LogText
{
    /// <summary>Enough to recognise a message by; a body of megabytes would bury the rest of the log.</summary>
    public const int Longest = 300;

    /// <summary>
    /// Control characters, line breaks and escapes included, and the separators of lines and paragraphs, which a reader takes
    /// for line ends too, are written as <c>\uXXXX</c>, so that nothing from outside can forge a line of the log or steer a
    /// terminal; what is longer is cut, and says how much was left out.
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
            if (IsControl(character))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }

        if (shown.Length < text.Length)
            escaped.Append(CultureInfo.InvariantCulture, $"… ({text.Length - shown.Length} more characters)");

        return escaped.ToString();
    }

    /// <summary>The text, or its beginning and end around an ellipsis where it is longer than the most.</summary>
    public static string Ends(string text, int most) =>
        text.Length <= most ? text : $"{text[..((most / 2) - 1)]}\u2026{text[^(most / 2)..]}";

    /// <summary>
    /// The last guard before a line reaches the console or a file, whatever it carries: control characters and the separators
    /// of lines and paragraphs are written as <c>\uXXXX</c> but for line feeds and tabs, which a stack trace has, so that no
    /// text can steer a terminal.
    /// </summary>
    public static string Printable(string text)
    {
        if (!HasSteering(text))
            return text;

        var printable = new StringBuilder(text.Length + 16);
        for (var at = 0; at < text.Length; at++)
        {
            if (IsSteering(text, at))
                printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)text[at]:x4}");
            else
                printable.Append(text[at]);
        }

        return printable.ToString();
    }

    private static bool HasSteering(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (IsSteering(text, at))
                return true;
        }

        return false;
    }

    // A carriage return alone sends the cursor back over the line; before a line feed it only ends the line.
    private static bool IsSteering(string text, int at) => text[at] switch
    {
        '\n' or '\t' => false,
        '\r' => at + 1 >= text.Length || text[at + 1] != '\n',
        var other => IsControl(other),
    };

    // The log's file writes every line end that .NET knows as the system's own, and these two are among them.
    private static bool IsControl(char character) => char.IsControl(character) || character is '\u2028' or '\u2029';

    private static bool HasControl(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (IsControl(character))
                return true;
        }

        return false;
    }
}
