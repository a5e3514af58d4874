/*
 * Wraps a script asset that may be absent and defines how fields are embedded in its lines. Reads
 * without an asset give empty defaults, and writes are then dropped silently. A field is an
 * opening mark, a tag that ends in "=", data and a closing mark. Parsing cuts a line into such
 * fields and single letters; the tag tests and the data getter then work on one element at a time.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>A view of a script asset that may be missing, and the syntax of the fields inside its lines.</summary>
public sealed class TextWithFields : ITextWithFieldsScriptable
{
    public const string TagFold = "#fold=";
    public const string TagObject = "&object=";
    public const string TagCurve = "&curve=";
    public const string TagColor = "&color=";
    public const string TagToggle = "&toggle=";
    public const string TagPercentage = "&percentage=";
    public const char MetaStart = '\u0003';
    public const char MetaEnd = '\u0002';

    public TextWithFieldsScriptable? textWithFieldsInstance;
    public SceneObject? sceneObject;

    public float DisplayedLinesCount { get => Asset?.DisplayedLinesCount ?? 0; set => Asset?.DisplayedLinesCount = value; }

    /// <summary>
    /// Without an asset each read makes a new array, so changes to its elements are lost.
    /// </summary>
    public string?[] Lines { get => Asset?.Lines ?? [""]; set => Asset?.Lines = value; }

    public int CaretL { get => Asset?.CaretL ?? 0; set => Asset?.CaretL = value; }

    public int CaretE { get => Asset?.CaretE ?? 0; set => Asset?.CaretE = value; }

    /// <summary>
    /// Null is replaced by an empty table, so a null read means that there is no asset.
    /// </summary>
    public SerializableObjectArray? Objects { get => Asset?.Objects; set => Asset?.Objects = value ?? new(); }

    public CurveContainer[] Curves { get => Asset?.Curves ?? []; set => Asset?.Curves = value; }

    public Color[] Colors { get => Asset?.Colors ?? []; set => Asset?.Colors = value; }

    public bool[] Toggles { get => Asset?.Toggles ?? []; set => Asset?.Toggles = value; }

    public float[] Percentages { get => Asset?.Percentages ?? []; set => Asset?.Percentages = value; }

    /// <summary>A copy of the lines.</summary>
    public List<string?> Code { get => [.. Asset?.Lines ?? []]; set => Lines = [.. value]; }

    private TextWithFieldsScriptable? Asset => textWithFieldsInstance;

    /// <summary>Cuts a line into letters, each with its marks, and whole fields.</summary>
    public static IEnumerable<string> ParseElements(string? line)
    {
        for (var start = 0; line is not null && start < line.Length;)
        {
            // An opening mark that is never closed counts as an ordinary letter, so each step
            // takes at least one character and the loop ends.
            var length = FieldLength(line.AsSpan(start)) ?? StringInfo.GetNextTextElementLength(line, start);
            yield return line.Substring(start, length);
            start += length;
        }
    }

    public static bool IsMeta([NotNullWhen(true)] string? text) => text is [MetaStart, .., MetaEnd];

    /// <summary>
    /// The tag is compared from index 1, just after the opening mark.
    /// </summary>
    public static bool IsTag(string? text, string tag) =>
        IsMeta(text) && text.AsSpan(1).StartsWith(tag, StringComparison.Ordinal);

    public static string MakeMeta(string text) => MetaStart + text + MetaEnd;

    /// <summary>Gives a field's tag and leaves its data in <paramref name="text"/>; without "=" both are null.</summary>
    public static string? TagAndData(ref string? text)
    {
        var meta = text;
        // For a field with "&object=12" the "=" is at index 8, so the data starts at 9 and the tag
        // is characters 1 to 8.
        var dataStart = meta is { Length: > 1 } ? meta.IndexOf('=', 1) + 1 : 0;
        // The upper bound drops the closing mark; Math.Max keeps the range valid when "=" is the
        // last character, which gives empty data.
        text = dataStart > 0 ? meta![dataStart..Math.Max(dataStart, meta!.Length - 1)] : null;
        return dataStart > 0 ? meta![1..dataStart] : null;
    }

    public static string? GetMetaData(string? text)
    {
        // The call overwrites only this method's own parameter; the caller's text is unchanged.
        TagAndData(ref text);
        return text;
    }

    // A field runs to the last closing mark before the next opening one.
    private static int? FieldLength(ReadOnlySpan<char> text)
    {
        if (text[0] != MetaStart)
            return null;

        var next = text[1..].IndexOf(MetaStart);
        // The search for the next mark skipped one character, so next + 1 is its index in the text
        // and the slice stops just before it. Taking the last closing mark lets the data contain
        // one itself.
        var end = (next < 0 ? text : text[..(next + 1)]).LastIndexOf(MetaEnd);
        return end < 0 ? null : end + 1;
    }

    public sealed class CurveContainer(Curve? curve)
    {
        public Curve ccurve = curve ?? new();

        public CurveContainer() : this(null)
        {
        }
    }
}
