/*
 * Converts attribute text to numbers, colours, link ids and transforms, independent of the
 * machine's culture. Number is the base that Fraction and Numbers build on, and Numbers in turn
 * reads the arguments of the calls that the Call pattern finds in colours and transforms.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using NetTopologySuite.Geometries.Utilities;

namespace Glyphora.ContentBuilder;

/// <summary>Parses the values of SVG attributes. What it cannot read is a <see cref="FormatException"/> that says why.</summary>
internal static partial class SvgValues
{
    /// <summary>A number, a length in px, or a percentage of <paramref name="whole"/>.</summary>
    public static double Number(string text, double? whole = null)
    {
        var digits = text.Trim();
        // "50%" of a whole of 8 gives 4. Without a whole, the percent sign stays and the text is
        // refused below.
        if (whole is not null && digits.EndsWith('%'))
        {
            return Number(digits[..^1]) / 100 * whole.Value;
        }

        digits = digits.EndsWith("px", StringComparison.Ordinal) ? digits[..^2] : digits;
        // TryParse also accepts NaN and infinity, so finiteness is checked separately.
        return double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && double.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");
    }

    public static double Fraction(string text) => Math.Clamp(Number(text, whole: 1), 0, 1);

    public static double[] Numbers(string text) =>
        [.. NumberSeparator().Split(text).Where(number => number.Length > 0).Select(number => Number(number))];

    /// <summary>
    /// Short forms are expanded by recursion until eight digits remain: #f80 becomes #ff8800, then
    /// #ff8800ff. The fourth number of rgba is a fraction, so 0.5 becomes 127.5 and rounds to 128.
    /// </summary>
    public static Color32 Colour(string text) => text switch
    {
        "white" => new Color32(255, 255, 255, 255),
        "black" => new Color32(0, 0, 0, 255),
        "transparent" => new Color32(0, 0, 0, 0),
        ['#', .. { Length: 3 or 4 } digits] => Colour("#" + string.Concat(digits.Select(digit => new string(digit, 2)))),
        ['#', .. { Length: 6 }] => Colour(text + "ff"),
        ['#', .. { Length: 8 } digits] when digits.All(char.IsAsciiHexDigit) && Convert.FromHexString(digits) is var b =>
            new Color32(b[0], b[1], b[2], b[3]),
        _ when Call().Match(text) is { Groups: [_, { Value: "rgb" or "rgba" }, var list] } && Numbers(list.Value) is var n
            && n.Length is 3 or 4 =>
            new Color32(Channel(n[0]), Channel(n[1]), Channel(n[2]), Channel(n.Length == 4 ? n[3] * 255 : 255)),
        _ => throw new FormatException($"\"{text}\" is not a colour: write it as #rrggbb"),
    };

    /// <summary>The id in <c>url(#id)</c>, or null when the text is no such link.</summary>
    public static string? LinkedId(string text) =>
        Call().Match(text) is { Groups: [_, { Value: "url" }, var link] } ? link.Value.Trim(' ', '\'', '"', '#') : null;

    public static AffineTransformation Transform(string? text)
    {
        // Whatever is left once the calls and the separators at both ends are removed is an error,
        // such as "foo" in "translate(1) foo". Null or empty text passes and gives the identity.
        if (Call().Replace(text ?? "", "").Trim(' ', ',', '\t', '\r', '\n').Length > 0)
        {
            throw new FormatException($"\"{text}\" is not a transform");
        }

        // The last call acts on a point first: "translate(10) scale(2)" takes x = 3 to 6, then to
        // 16.
        return Call().Matches(text ?? "").Aggregate(new AffineTransformation(), (outer, call) => Step(call).Then(outer));
    }

    /// <summary>
    /// The count of numbers selects the case as well as the name. SVG lists a matrix by columns but
    /// the constructor takes rows, hence a, c, e, b, d, f; matrix(1 0 0 1 5 7) shifts by (5, 7).
    /// </summary>
    private static AffineTransformation Step(Match call) => (call.Groups[1].Value, Numbers(call.Groups[2].Value)) switch
    {
        ("translate", [var x]) => AffineTransformation.TranslationInstance(x, 0),
        ("translate", [var x, var y]) => AffineTransformation.TranslationInstance(x, y),
        ("scale", [var scale]) => AffineTransformation.ScaleInstance(scale, scale),
        ("scale", [var x, var y]) => AffineTransformation.ScaleInstance(x, y),
        ("rotate", [var angle]) => AffineTransformation.RotationInstance(double.DegreesToRadians(angle)),
        ("rotate", [var angle, var x, var y]) => AffineTransformation.RotationInstance(double.DegreesToRadians(angle), x, y),
        ("skewX", [var angle]) => AffineTransformation.ShearInstance(Math.Tan(double.DegreesToRadians(angle)), 0),
        ("skewY", [var angle]) => AffineTransformation.ShearInstance(0, Math.Tan(double.DegreesToRadians(angle))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new AffineTransformation(a, c, e, b, d, f),
        _ => throw new FormatException($"\"{call.Value}\" is not a transform"),
    };

    private static byte Channel(double value) => (byte)Math.Clamp(Math.Round(value), 0, 255);

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Call();

    /// <summary>
    /// A minus sign after a digit or point also separates, so "10-5" gives 10 and -5, while the
    /// exponent in "1e-5" stays whole.
    /// </summary>
    [GeneratedRegex(@"[\s,]+|(?<=[\d.])(?=-)")]
    private static partial Regex NumberSeparator();
}
