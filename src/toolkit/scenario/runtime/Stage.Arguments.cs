/*
 * Looks up a command's arguments and turns them into numbers. The finders return text or a
 * default, the Parse...Default methods replace unreadable text by a default, and ParseRange does
 * the reading for both number types. A range is drawn anew on each call, so a command that needs
 * one value throughout must keep the result.
 */
using static Quil.ToolKit.Scenario.Utils.ScriptValues;

namespace Quil.ToolKit.Scenario.Stage;

// Arguments stand by position, as name=value, or as bare words. Any number may be "a:b": a random one in that range.
public partial class Stage
{
    public static string ArgAt(string[]? args, int i, string defVal = "") => args?.ElementAtOrDefault(i) ?? defVal;

    public static int IntArgAt(string[]? args, int i, int defVal = 0) => ParseIntDefault(ArgAt(args, i), defVal);

    public static float FloatArgAt(string[]? args, int i, float defVal = 0) => ParseFloatDefault(ArgAt(args, i), defVal);

    /// <summary>
    /// The word must begin with the whole "name=", in the same case, so a search for "B" passes
    /// over "NB=0". The first match wins.
    /// </summary>
    public static string FindArg(string[]? args, string name, string defVal = "") =>
        args?.FirstOrDefault(arg => arg.StartsWith(name + "=", StringComparison.Ordinal))?[(name.Length + 1)..] ?? defVal;

    public static int FindIntArg(string[]? args, string name, int defVal = 0) => ParseIntDefault(FindArg(args, name), defVal);

    public static float FindFloatArg(string[]? args, string name, float defVal = 0) =>
        ParseFloatDefault(FindArg(args, name), defVal);

    public static bool ArgsContain(string[]? args, string key, int i0 = 0) =>
        i0 >= 0 && i0 < args?.Length && args.AsSpan(i0).Contains(key);

    public static int ParseIntDefault(string text, int defVal = 0) => ParseInt(text, out var value) ? value : defVal;

    public static float ParseFloatDefault(string text, float defVal = 0) => ParseFloat(text, out var value) ? value : defVal;

    /// <summary>
    /// The ends may come in either order: "5:2" draws with 2 and 6. The sum is made as a long and
    /// saturated, so int.MaxValue does not overflow.
    /// </summary>
    public static bool ParseInt(string text, out int result) => ParseRange(text, ReadInt,
        static (a, b) => Chance.Range(Math.Min(a, b), int.CreateSaturating(Math.Max(a, b) + 1L)), out result);

    public static bool ParseFloat(string text, out float result) => ParseRange(text, ReadFloat, Chance.Range, out result);

    /// <summary>Splits a line at blanks and tabs.</summary>
    protected static string[] Words(string text) => text.Split(StageNested.Delimiters, StringSplitOptions.RemoveEmptyEntries);

    private static bool ParseRange<T>(string text, Func<string?, T?> read, Func<T, T, T> draw, out T result) where T : struct
    {
        var ends = text.Split(':', 2);
        var first = read(ends[0]);
        // "2:5" draws, "2" and "2:x" both give 2, and ":5" fails because the first end decides
        // success.
        result = first is { } from && read(ends.ElementAtOrDefault(1)) is { } to ? draw(from, to) : first ?? default;
        return first is not null;
    }
}
