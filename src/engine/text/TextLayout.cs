using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>How text is set. <paramref name="Em"/> is in the units of its rectangle, the spacings are in ems.</summary>
public readonly record struct TextFormat(
    float Em, TextAlignment Alignment, bool WordWrap, float LineSpacing = 0, float CharacterSpacing = 0)
{
    // Written out, since the generated equality compares the alignment through the default comparer, which boxes an enum
    // in code compiled ahead of time; a label compares its format every frame.
    public bool Equals(TextFormat other) =>
        Em.Equals(other.Em) && Alignment == other.Alignment && WordWrap == other.WordWrap &&
        LineSpacing.Equals(other.LineSpacing) && CharacterSpacing.Equals(other.CharacterSpacing);

    public override int GetHashCode() => HashCode.Combine(Em, (int)Alignment, WordWrap, LineSpacing, CharacterSpacing);
}

/// <summary>A character in its place: <paramref name="Cell"/> is as wide as its advance and as high as its line.</summary>
public readonly record struct PlacedCharacter(StyledCharacter Character, Glyph Glyph, Vector2 Pen, Rect Cell)
{
    /// <summary>The rectangle in which to draw the glyph.</summary>
    public Rect Quad(float em) => new(Pen + Glyph.Quad.Position * em, Glyph.Quad.Size * em);
}

/// <summary>Breaks text into lines and places its characters in a rectangle, y up. It can be reused without allocating.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.24f;

    // Leaves as much room over the capitals as under them, so that a centred word looks centred.
    private const float Ascent = 0.985f;

    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly List<PlacedCharacter> placed = [];

    public RichText Source { get; } = new();

    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(placed);

    public int LineCount => lines.Count;

    /// <summary>Whether the last measuring had to cut a word that was wider than a line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>The box around the lines as they were last placed.</summary>
    public Rect Extent { get; private set; }

    /// <summary>The size that the text takes when its lines may be <paramref name="width"/> long.</summary>
    public Vector2 Measure(GlyphAtlas atlas, in TextFormat format, float width)
    {
        lines.Clear();
        SplitsWord = false;
        var limit = format.WordWrap ? width / format.Em + 1e-3f : float.PositiveInfinity;
        var widest = 0f;
        for (var start = 0; start < Source.Characters.Count;)
        {
            start = AddLine(atlas, format.CharacterSpacing, start, limit);
            widest = Math.Max(widest, lines[^1].Width);
        }
        var height = lines.Count * LineHeight + Math.Max(lines.Count - 1, 0) * format.LineSpacing;
        return new Vector2(widest, height) * format.Em;
    }

    /// <summary>The largest em, from <paramref name="smallest"/> to the format's own, at which whole words fit the box.</summary>
    public float LargestFittingEm(GlyphAtlas atlas, TextFormat format, Vector2 box, float smallest)
    {
        if (Fits(format.Em))
            return format.Em;
        var (low, high) = (Math.Min(smallest, format.Em), format.Em);
        for (var step = 0; step < 12; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(middle) ? (middle, high) : (low, middle);
        }
        return low;

        bool Fits(float em)
        {
            var size = Measure(atlas, format with { Em = em }, box.X);
            return !SplitsWord && size.X <= box.X && size.Y <= box.Y;
        }
    }

    public void Place(GlyphAtlas atlas, in TextFormat format, Rect box)
    {
        var size = Measure(atlas, format, box.Width);
        var (across, down) = ((int)format.Alignment % 3 / 2f, (int)format.Alignment / 3 / 2f);
        var top = box.YMax - (box.Height - size.Y) * down;
        Extent = new Rect(box.X + (box.Width - size.X) * across, top - size.Y, size.X, size.Y);
        placed.Clear();
        foreach (var (start, end, width) in lines)
        {
            var pen = new Vector2(box.X + (box.Width - width * format.Em) * across, top - Ascent * format.Em);
            for (var i = start; i < end; i++)
            {
                var glyph = atlas[Source.Characters[i].Value];
                var advance = (glyph.Advance + format.CharacterSpacing) * format.Em;
                var cell = new Rect(pen.X, top - LineHeight * format.Em, advance, LineHeight * format.Em);
                placed.Add(new PlacedCharacter(Source.Characters[i], glyph, pen, cell));
                pen.X += advance;
            }
            top -= (LineHeight + format.LineSpacing) * format.Em;
        }
    }

    /// <summary>Adds the line that begins at <paramref name="start"/> and returns where the next one begins.</summary>
    private int AddLine(GlyphAtlas atlas, float spacing, int start, float limit)
    {
        var text = Source.Characters;
        var (width, lastBreak) = (-spacing, (End: start, Width: 0f, Next: start));
        for (var i = start; i < text.Count; i++)
        {
            var value = text[i].Value;
            if (value == '\n')
                return Finish(i, width, i + 1);
            if (value == ' ')
                lastBreak = i > start && text[i - 1].Value == ' ' ? lastBreak with { Next = i + 1 } : (i, width, i + 1);
            var longer = width + spacing + atlas[value].Advance;
            if (longer > limit && value != ' ' && i > start)
            {
                SplitsWord |= lastBreak.End == start;
                return lastBreak.End == start ? Finish(i, width, i) : Finish(lastBreak.End, lastBreak.Width, lastBreak.Next);
            }
            width = longer;
            if (value == '-')
                lastBreak = (i + 1, width, i + 1);
        }
        return Finish(text.Count, width, text.Count);

        int Finish(int end, float lineWidth, int next)
        {
            lines.Add((start, end, end > start ? lineWidth : 0));
            return next;
        }
    }
}
