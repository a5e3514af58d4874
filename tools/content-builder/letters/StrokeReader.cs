/*
 * Turns stroke instructions, one to a line, into letter drawings. Read passes each line's words to
 * Obey, which computes a new value for the drawing under way and stores it through Current, the
 * last entry of the open dictionary. Letters and marks outlast a call of Read, so a file must be
 * read after those it builds on.
 */
using System.Globalization;
using Glyphora.Content;

namespace Glyphora.ContentBuilder.Letters;

/// <summary>Reads the <c>.strokes</c> files, which <c>content/letters/README.md</c> describes.</summary>
public sealed class StrokeReader
{
    /// <summary>
    /// The stroke radius until a weight line changes it; Begin restores it for each letter or mark.
    /// </summary>
    private const float UsualWeight = 96;
    /// <summary>
    /// Fit maps heights from -320 to 320 onto the wanted bottom and top.
    /// </summary>
    private const float CapitalHeight = 640;

    private readonly OrderedDictionary<string, LetterDrawing> letters = [];
    private readonly OrderedDictionary<string, LetterDrawing> marks = [];
    /// <summary>
    /// Either letters or marks, whichever the latest heading chose, so that the other instructions
    /// need not know which they extend.
    /// </summary>
    private OrderedDictionary<string, LetterDrawing>? open;
    private SourceLine place = new("", 0);
    private float weight;

    public IReadOnlyList<LetterDrawing> Letters => letters.Values;

    /// <summary>
    /// Replacing the value of an existing key keeps its position, so the newest drawing stays last
    /// while it grows.
    /// </summary>
    private LetterDrawing Current
    {
        get => open?.Values.Last() ?? throw place.Fault("Start a letter or a mark first.");
        set => open![value.Key] = value;
    }

    /// <summary>Adds the letters of a file; they may build on those of files read before.</summary>
    public StrokeReader Read(string text, string path)
    {
        // Without this, instructions above a file's first heading would alter the last drawing of
        // the file before.
        open = null;
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            place = new SourceLine(path, index + 1);
            if (line is [not '#', ..])
                Obey(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }

        return this;
    }

    /// <summary>
    /// The right side runs before the setter, so Begin has already switched the dictionary when the
    /// new drawing is stored. A stroke takes the weight in force on its line; later weights leave
    /// it alone.
    /// </summary>
    private void Obey(string[] words) => Current = words switch
    {
        ["letter", var written] => Begin(letters, KeyOf(written)),
        ["mark", var name] => Begin(marks, name),
        ["weight", var radius] => Weigh(Number(radius)),
        ["stroke", .. var data] => Current with { Strokes = [.. Current.Strokes, new(Line(data), weight)] },
        ["with", var mark] => Current with { Strokes = [.. Current.Strokes, .. Earlier(marks, mark).Strokes] },
        ["base", var written, var bottom, var top] => Fit(Earlier(letters, KeyOf(written)), Number(bottom), Number(top)),
        ["face", var x, var y, var size] => Current with { Face = new(Number(x), Number(y)), FaceSize = Number(size) },
        ["arms", var left, var right] => Current with { Arms = (Number(left), Number(right)) },
        ["legs", var left, var right] => Current with { Legs = (Number(left), Number(right)) },
        _ => throw place.Fault($"\"{string.Join(' ', words)}\" is not an instruction."),
    };

    private LetterDrawing Begin(OrderedDictionary<string, LetterDrawing> kind, string key)
    {
        (open, weight) = (kind, UsualWeight);
        // The setter would silently replace an earlier drawing of the same key, so the check
        // belongs here. A letter and a mark may share a key.
        return kind.ContainsKey(key) ? throw place.Fault($"{key} is drawn twice.") : new LetterDrawing(key, place);
    }

    private LetterDrawing Weigh(float radius)
    {
        weight = radius > 0 ? radius : throw place.Fault("A weight is above 0.");
        // Storing the same drawing again changes nothing, but asking for it faults a weight that
        // precedes every heading.
        return Current;
    }

    /// <summary>
    /// Starts from the plain letter and keeps only the current key and source, so whatever the
    /// current letter gained before its base line is lost. From -320 to 160, the scale is 0.75 and
    /// the thinning 0.875: a radius of 96 becomes 84 and a height of 320 becomes 160. Widths stay.
    /// </summary>
    private LetterDrawing Fit(LetterDrawing plain, float bottom, float top)
    {
        if (plain.Strokes.Count == 0)
            throw place.Fault($"{plain.Key} has no stroke.");

        var scale = (top - bottom) / CapitalHeight;

        // Strokes thin only half as much as the letter shrinks: enough to keep its counters open.
        var thinning = (1 + scale) / 2;
        // The face hangs on the closest stroke point: that point moves with the letter, while the
        // gap to it shrinks only as much as the stroke's radius.
        var nearest = plain.Strokes.SelectMany(stroke => stroke.Walk(10)).MinBy(point => Vector2.Distance(point, plain.Face));
        return plain with
        {
            Key = Current.Key,
            Source = Current.Source,
            Strokes = [.. plain.Strokes.Select(Shrink)],
            Face = Place(nearest) + (plain.Face - nearest) * thinning,
            FaceSize = plain.FaceSize * thinning,
            Arms = (Height(plain.Arms.Left), Height(plain.Arms.Right)),
        };

        float Height(float y) => y * scale + (top + bottom) / 2;

        Vector2 Place(Vector2 point) => new(point.X, Height(point.Y));

        PenStroke Shrink(PenStroke stroke) => new([.. stroke.Points.Select(Place)], stroke.Radius * thinning);
    }

    private Vector2[] Line(string[] data)
    {
        // A dot, such as "stroke M10 20", becomes a single point and skips the flattening.
        if (data is [['M', .. var x], var y])
            return [new(Number(x), Number(y))];

        try
        {
            return Outlines.Flatten(string.Join(' ', data)) is [var line]
                ? [.. line.Coordinates.Select(point => new Vector2((float)point.X, (float)point.Y))]
                : throw place.Fault("A stroke is one unbroken line.");
        }
        catch (FormatException error)
        {
            // A parsing error knows no file or line, so both are added here.
            throw place.Fault(error.Message);
        }
    }

    private LetterDrawing Earlier(OrderedDictionary<string, LetterDrawing> kind, string key) =>
        kind.GetValueOrDefault(key) ?? throw place.Fault($"{key} has not been drawn yet.");

    private string KeyOf(string written) =>
        (written is [var letter] ? Lessons.KeyOf(letter) : null) ?? throw place.Fault($"The lessons have no letter {written}.");

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine.
    /// </summary>
    private float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw place.Fault($"\"{text}\" is not a number.");
}
