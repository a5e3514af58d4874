/*
 * Packs a colour into four bytes and reads and writes it as HTML text. Parsing splits on a leading
 * '#': digits are read as one hexadecimal number and taken apart by their count, and anything else
 * is looked up among the names. Blending goes through Color's floats and rounds back to bytes at
 * the end.
 */
using System.Globalization;

namespace Quil.Engine;

/// <summary>A colour as four bytes, red first in memory.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    private static readonly (string Name, uint Rgb)[] Named =
    [
        ("black", 0x000000), ("white", 0xFFFFFF), ("grey", 0x808080), ("gray", 0x808080), ("silver", 0xC0C0C0),
        ("red", 0xFF0000), ("green", 0x008000), ("blue", 0x0000FF), ("yellow", 0xFFFF00), ("lime", 0x00FF00),
        ("cyan", 0x00FFFF), ("aqua", 0x00FFFF), ("magenta", 0xFF00FF), ("fuchsia", 0xFF00FF), ("orange", 0xFFA500),
        ("purple", 0x800080), ("brown", 0xA52A2A), ("maroon", 0x800000), ("navy", 0x000080), ("olive", 0x808000),
        ("teal", 0x008080),
    ];

    /// <summary>
    /// Declared as fields in place of the properties a record would generate; their order is the
    /// order in memory.
    /// </summary>
    public byte R = R;
    public byte G = G;
    public byte B = B;
    public byte A = A;

    public static Color32 Clear => default;
    public static Color32 White => new(255, 255, 255);
    public static Color32 Black => new(0, 0, 0);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color32 Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a basic colour name; gives white when it fails.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color32 color)
    {
        var parsed = text is ['#', .. var digits] ? FromDigits(digits) : FromName(text);
        color = parsed ?? White;
        return parsed.HasValue;
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => Color.Lerp(a, b, t);

    public readonly Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>RRGGBB or RRGGBBAA, with no leading sign.</summary>
    public readonly string ToHtml(bool withAlpha = false) => withAlpha ? $"{R:X2}{G:X2}{B:X2}{A:X2}" : $"{R:X2}{G:X2}{B:X2}";

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";

    /// <summary>
    /// Clamped first, since a byte cannot hold a result outside 0 to 255. Rounding rather than
    /// cutting off lets each byte survive the trip to Color and back; 0.5 becomes 127.5 and then
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    private static Color32? FromDigits(ReadOnlySpan<char> digits)
    {
        // Refuses signs, spaces and an empty text, so a lone "#" fails.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return null;

        // The count of digits decides, not the value, since leading zeros vanish in the number:
        // "00F" and "00000F" both read as 15 but mean full blue and nearly black.
        return digits.Length switch
        {
            3 => new Color32(Nibble(8), Nibble(4), Nibble(0)),
            4 => new Color32(Nibble(12), Nibble(8), Nibble(4), Nibble(0)),
            6 => Hex(value),
            8 => Hex(value >> 8, (byte)value),
            _ => null,
        };

        // Doubles a digit, as 0x8 * 0x11 = 0x88, so that F reaches the full 255.
        byte Nibble(int shift) => (byte)((value >> shift & 0xF) * 0x11);
    }

    private static Color32? FromName(ReadOnlySpan<char> text)
    {
        foreach (var (name, rgb) in Named)
        {
            // The whole text must match, whatever its case; surrounding spaces make it fail.
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
                return Hex(rgb);
        }

        return null;
    }
}
