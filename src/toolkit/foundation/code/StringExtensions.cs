using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quil.ToolKit.Extensions.Code;

/// <summary>Lines, slices, fallbacks and time stamps.</summary>
public static class StringExtensions
{
    public const string UtcDateTimeFormat = "yyyy.MM.dd HH:mm:ss.fff";

    private static readonly string[] NewlineSeparators = ["\r\n", "\n\r", "\n", "\r"];

    public static string[] SplitLines(this string text, StringSplitOptions options = StringSplitOptions.None) =>
        text.Split(NewlineSeparators, options);

    /// <summary>A negative index counts from the end, and an index beyond either end is clamped.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Slice(this string? text, int start, int end = int.MaxValue)
    {
        var (first, length) = CollectionExtensions.ClampRange(start, end, text?.Length ?? 0);
        return text?.Substring(first, length);
    }

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? self) => string.IsNullOrEmpty(self);

    /// <summary>The other text, when this one is null or empty.</summary>
    [return: NotNullIfNotNull(nameof(another))]
    public static string? Or(this string? text, string? another) => text.IsNullOrEmpty() ? another : text;

    /// <summary>Puts the local time in front.</summary>
    public static string WithTime(this string message) =>
        $"{Time.LocalNow.ToString(UtcDateTimeFormat, CultureInfo.CurrentCulture)}: {message}";

    /// <summary>Reads <see cref="UtcDateTimeFormat"/>; gives the present moment for any other text.</summary>
    public static DateTimeOffset ToUtcDateTime(this string? strDateTime) => DateTimeOffset.TryParseExact(
        strDateTime, UtcDateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
        ? moment
        : new DateTimeOffset(Time.UtcNow.Ticks, TimeSpan.Zero);

    public static string EngineStylePath(this string path) =>
        path.Replace(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);

    /// <summary>An analytics parameter may not be empty.</summary>
    public static string ToEngineAnalytics(this string? value) => value.Or("none");
}
