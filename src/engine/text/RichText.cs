namespace Quil.Engine;

/// <summary>A character and the style that the tags around it gave it.</summary>
/// <param name="Link">The index of the link that it belongs to, or -1.</param>
public readonly record struct StyledCharacter(char Value, Color? Color, int Link, bool IsUnderlined);

/// <summary>
/// Text with its tags taken out: <c>color=#RRGGBB[AA]</c>, <c>link="id"</c>, <c>u</c> and <c>br</c>. A tag that is never
/// closed lasts to the end; anything else in angle brackets is ordinary text.
/// </summary>
public sealed class RichText
{
    private readonly List<StyledCharacter> characters = [];
    private readonly List<string> linkIds = [];
    private readonly Stack<Color> colors = [];
    private int link;
    private bool isUnderlined;

    public IReadOnlyList<StyledCharacter> Characters => characters;

    public IReadOnlyList<string> LinkIds => linkIds;

    public void Parse(ReadOnlySpan<char> text, bool readTags = true)
    {
        characters.Clear();
        linkIds.Clear();
        colors.Clear();
        (link, isUnderlined) = (-1, false);
        for (var i = 0; i < text.Length; i++)
        {
            var tagLength = readTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (tagLength > 0 && TryApply(text.Slice(i + 1, tagLength - 1)))
                i += tagLength;
            else if (text[i] != '\r')
                Add(text[i] == '\t' ? ' ' : text[i]);
        }
    }

    private void Add(char value) =>
        characters.Add(new StyledCharacter(value, colors.TryPeek(out var color) ? color : null, link, isUnderlined));

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when TryParseColor(value, out var color):
                colors.Push(color);
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "link":
                link = linkIds.Count;
                linkIds.Add(value.ToString());
                return true;
            case "/link":
                link = -1;
                return true;
            case "u" or "/u":
                isUnderlined = tag[0] == 'u';
                return true;
            case "br":
                Add('\n');
                return true;
            default:
                return false;
        }
    }

    /// <summary>Only the long forms: a colour's name, or its short form, is text.</summary>
    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 }] || !Color.TryParseHtml(text, out var parsed))
            return false;
        color = parsed;
        return true;
    }
}
