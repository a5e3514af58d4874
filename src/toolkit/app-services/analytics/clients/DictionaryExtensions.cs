/*
 * Converts parameters for the sink by the runtime type of each value, giving an empty key the name
 * "value".
 */
using System.Globalization;

namespace Quil.ToolKit.Analytics.Firebase;

/// <summary>Turns an event's parameters into the three kinds that the sink knows.</summary>
public static class DictionaryExtensions
{
    /// <summary>Null when there are no parameters.</summary>
    public static AnalyticsParameter[]? ToFirebaseFormat(this IDictionary<string, object?>? parameters) =>
        parameters is { Count: > 0 }
            ? [.. parameters.Select(pair => CreateFireBaseParameter(NameOf(pair.Key), pair.Value))]
            : null;

    private static string NameOf(string key) => string.IsNullOrEmpty(key) ? AnalyticsService.ValueParameter : key;

    /// <summary>
    /// Whole and real numbers keep their kind; the rest becomes culture-independent text. So 3
    /// stays a number, true becomes "True", and null becomes the word "null".
    /// </summary>
    private static AnalyticsParameter CreateFireBaseParameter(string name, object? value) => value switch
    {
        null => new(name, "null"),
        int whole => new(name, whole),
        long whole => new(name, whole),
        float real => new(name, real),
        double real => new(name, real),
        _ => new(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };
}
