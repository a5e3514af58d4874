/*
 * Gives one view of an XML element's attributes and inline style, with a fallback to the element
 * it was reached through. The constructor merges and checks the values, and children are wrapped
 * only as they are enumerated, so a fault surfaces when its element is reached. For an element
 * found by Follow, the parent is the one that refers to it, not its parent in the XML.
 */
using System.Xml;
using System.Xml.Linq;
using NetTopologySuite.Operation.Buffer;

namespace Glyphora.ContentBuilder;

/// <summary>An element with its attributes and inline style, and the element that it inherits from.</summary>
internal sealed class SvgElement
{
    /// <summary>
    /// The mere presence of one of these is a fault, whether as an attribute or in the style, and
    /// whatever its value.
    /// </summary>
    private static readonly string[] Unsupported =
    [
        "class", "filter", "mask", "marker-start", "marker-mid", "marker-end",
        "mix-blend-mode", "transform-origin", "vector-effect",
    ];

    private readonly Dictionary<string, string> values = [];
    private readonly XElement element;
    private readonly SvgElement? parent;

    public SvgElement(XElement element, SvgElement? parent, string file)
    {
        (this.element, this.parent) = (element, parent);
        Source = new SourceLine(file, ((IXmlLineInfo)element).LineNumber);
        foreach (var attribute in element.Attributes())
        {
            // Dropping the namespace lets "xlink:href" be read as "href".
            values[attribute.Name.LocalName] = attribute.Value.Trim();
        }

        // Runs after the attributes because style wins: fill="red" with style="fill:blue" gives
        // blue.
        foreach (var rule in (this["style"] ?? "").Split(';').Where(rule => !string.IsNullOrWhiteSpace(rule)))
        {
            // Only the first colon divides, so a value may contain more of them.
            var pair = rule.Split(':', 2, StringSplitOptions.TrimEntries);
            values[pair[0]] = pair.Length == 2 ? pair[1] : throw Source.Fault($"\"{rule}\" is not a style");
        }

        if (Unsupported.FirstOrDefault(values.ContainsKey) is { } name)
        {
            throw Source.Fault($"\"{name}\" is not supported");
        }
    }

    public string Name => element.Name.LocalName;

    public SourceLine Source { get; }

    public IEnumerable<SvgElement> Children => element.Elements().Select(child => new SvgElement(child, this, Source.File));

    public Dictionary<string, string> Data => values
        .Where(value => value.Key.StartsWith("data-", StringComparison.Ordinal))
        .ToDictionary(value => value.Key["data-".Length..], value => value.Value);

    public StrokeStyle StrokeStyle => new(
        Choice("stroke-linecap", ("butt", EndCapStyle.Flat), ("round", EndCapStyle.Round), ("square", EndCapStyle.Square)),
        Choice("stroke-linejoin", ("miter", JoinStyle.Mitre), ("round", JoinStyle.Round), ("bevel", JoinStyle.Bevel)),
        SvgValues.Number(Inherited("stroke-miterlimit") ?? "4"));

    public string? this[string name] => values.GetValueOrDefault(name);

    /// <summary>
    /// "inherit" counts as missing. Null means that no element up the chain has a value, and the
    /// caller supplies the default.
    /// </summary>
    public string? Inherited(string name) => this[name] is { } value and not "inherit" ? value : parent?.Inherited(name);

    /// <summary>
    /// Reads the element's own value only; a missing one is 0.
    /// </summary>
    public double Number(string name) => SvgValues.Number(this[name] ?? "0");

    /// <summary>The meaning of an inherited keyword; the first choice is the default.</summary>
    public T Choice<T>(string name, params (string Word, T Meaning)[] choices)
    {
        var word = Inherited(name) ?? choices[0].Word;
        var index = Array.FindIndex(choices, choice => choice.Word == word);
        return index >= 0 ? choices[index].Meaning : throw Source.Fault($"{name}=\"{word}\" is not supported");
    }

    /// <summary>The element with the given id, inheriting from this one.</summary>
    public SvgElement Follow(string id)
    {
        var target = element.Document!.Descendants().FirstOrDefault(other => other.Attribute("id")?.Value == id)
            ?? throw Source.Fault($"nothing has the id \"{id}\"");
        // The parents include earlier referrers, so if a refers to b and b back to a, the second
        // step faults instead of recursing forever.
        return IsWithin(target) ? throw Source.Fault($"\"{id}\" refers to itself") : new SvgElement(target, this, Source.File);
    }

    /// <summary>Runs <paramref name="read"/>, and blames this element for a value that cannot be parsed.</summary>
    public T Blame<T>(Func<T> read)
    {
        // A ContentException passes through, so a fault already blamed on an inner element keeps
        // its more precise place.
        try
        {
            return read();
        }
        catch (FormatException fault)
        {
            throw Source.Fault(fault.Message);
        }
    }

    private bool IsWithin(XElement other) => element == other || parent?.IsWithin(other) == true;
}
