/*
 * Turns the text of booleans, numbers and vectors into values and back, under the invariant
 * culture, so a decimal point stays a point on any machine. Parsing does not throw on bad text:
 * null or unreadable input yields the caller's fallback.
 */
using System.Globalization;

namespace Quil.ToolKit.Effects.UberShaders.Parsing;

/// <summary>Reads and writes the texts of shader declarations, whatever the culture.</summary>
public static partial class BasicParser
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public static bool ParseBool(string? text, bool fallback) => bool.TryParse(text, out var value) ? value : fallback;

    /// <summary>
    /// Number style accepts thousands commas and a zero fraction: "1,000" gives 1000 and "2.0"
    /// gives 2, but "2.5" gives the fallback.
    /// </summary>
    public static int ParseInt(string? text, int fallback) =>
        int.TryParse(text, NumberStyles.Number, Culture, out var value) ? value : fallback;

    public static float ParseFloat(string? text, float fallback) =>
        float.TryParse(text, NumberStyles.Float, Culture, out var value) ? value : fallback;

    /// <summary>Numbers between commas; each that is missing or unreadable keeps the fallback's.</summary>
    public static Vector4 ParseVector(string? text, Vector4 fallback)
    {
        var parts = text?.Split(',') ?? [];
        // With "1,,3" and a fallback of all nines this gives (1, 9, 3, 9); a fifth part is
        // ignored.
        return new(Part(0, fallback.X), Part(1, fallback.Y), Part(2, fallback.Z), Part(3, fallback.W));

        float Part(int index, float otherwise) => ParseFloat(parts.ElementAtOrDefault(index), otherwise);
    }

    public static string PrintBool(bool value) => value.ToString();

    public static string PrintInt(int value) => value.ToString(Culture);

    public static string PrintFloat(float value) => value.ToString(Culture);

    public static string PrintVector(Vector4 value) => string.Create(Culture, $"{value.X},{value.Y},{value.Z},{value.W}");
}
