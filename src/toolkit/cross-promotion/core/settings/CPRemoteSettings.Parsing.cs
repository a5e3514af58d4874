/*
 * Splits a remote string into name and value pairs and reads single values as flags, numbers,
 * intervals, enum names or percentages. ParseStringValue comes first, and its callers hand each
 * value they look up, null if the name is missing, to one of the other methods. Those report
 * failure by false or null, so that the caller can keep its default. Numbers are read in the
 * invariant culture, whatever the device's language.
 */
using System.Globalization;
using Quil.ToolKit.AnalyticsKeys.Extensions;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

// Settings that hold several values, such as "intro=0, bckgDelay=2-5". What cannot be read leaves its target alone.
public static partial class CPRemoteSettings
{
    /// <summary>Of two pairs with one name the first counts.</summary>
    public static Dictionary<string, string> ParseStringValue(string? text)
    {
        Dictionary<string, string> pairs = [];
        foreach (var piece in SplitWithoutEmptyEntries(text, ','))
        {
            // A piece must split into exactly two non-empty parts, so "intro", "intro=" and
            // "a=b=c" are skipped.
            if (SplitWithoutEmptyEntries(piece, '=') is [var name, var value])
                pairs.TryAdd(name.Replace(" ", ""), value.Replace(" ", ""));
        }

        return pairs;
    }

    public static Dictionary<string, string> ParseRemoteSettingsString(string key) =>
        ParseStringValue(RemoteConfig.GetString(key.AsAnalyticsKey(), ""));

    public static bool TryParseBool(string? text, ref bool result)
    {
        // "true" and "1" give true, "false" and "0" give false; "2" gives null, so result keeps
        // its value.
        bool? value = bool.TryParse(text, out var word) ? word
            : int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number is 0 or 1 ? number == 1
            : null;
        result = value ?? result;
        return value is not null;
    }

    public static bool TryParseInterval(string? text, ref FloatInterval interval)
    {
        // A single number serves as both ends: "3" becomes 3 to 3 and "2-5" becomes 2 to 5, while
        // "1-2-3" is refused.
        if (SplitWithoutEmptyEntries(text, '-') is not { Length: 1 or 2 } ends
            || ParseNumber(ends[0]) is not { } first || ParseNumber(ends[^1]) is not { } second)
            return false;

        interval = new(first, second);
        return true;
    }

    public static bool TryParseEnum<T>(string? text, out T result) where T : struct, Enum => Enum.TryParse(text, out result);

    public static string[] SplitWithoutEmptyEntries(string? text, char separator) =>
        text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// NaN and infinity can parse as floats, so they are ruled out separately.
    /// </summary>
    internal static float? ParseNumber(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    /// <summary>A whole percentage as a share.</summary>
    internal static float? ParseShare(string? text, int leastPercent) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var percent) ? Math.Clamp(percent, leastPercent, 100) / 100f : null;
}
