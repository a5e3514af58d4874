/*
 * Converts between values and script text under the invariant culture, so what Write produces does
 * not change with the device. The readers return null for unreadable text, which lets callers
 * choose the default.
 */
using System.Globalization;

namespace Quil.ToolKit.Scenario.Utils;

/// <summary>How scripts spell numbers and the names of variables, whatever the device's language.</summary>
internal static class ScriptValues
{
    public static int? ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static float? ReadFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Only whole numbers count, so "true" gives null.
    /// </summary>
    public static bool? ReadBool(string? text) => ReadInt(text) is { } number ? number != 0 : null;

    public static string Write(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Large values get an exponent, as in 1E+07, which ReadFloat accepts and ReadInt does not.
    /// </summary>
    public static string Write(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Write(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static string TextKey(string name, bool addBrackets) => addBrackets ? $"[{name}]" : name;

    public static string ObjectKey(string name, bool addBrackets) => addBrackets ? $"{{{name}}}" : name;
}
