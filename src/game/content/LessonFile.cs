namespace Glyphora.Content;

/// <summary>One file of <c>content/lessons</c>: named sections of rows, whose cells are divided by bars.</summary>
public sealed class LessonFile
{
    private readonly Dictionary<string, List<Row>> sections = [];

    public LessonFile(TextReader reader)
    {
        List<Row> rows = [];
        while (reader.ReadLine()?.Trim() is { } line)
        {
            if (line is ['[', .. var section, ']'])
            {
                sections.Add(section, rows = []);
            }
            else if (line is [not '#', ..])
            {
                rows.Add(new Row(line.Split('|', StringSplitOptions.TrimEntries)));
            }
        }
    }

    public IReadOnlyList<Row> this[string section] => sections[section];

    public IEnumerable<string> Sections => sections.Keys;

    public static LessonFile Open(string name)
    {
        using var reader = new StreamReader(typeof(LessonFile).Assembly.GetManifestResourceStream($"lessons/{name}")
            ?? throw new ArgumentException($"There is no lesson file \"{name}\".", nameof(name)));
        return new LessonFile(reader);
    }

    /// <summary>A row; cells left off its end read as empty.</summary>
    public readonly struct Row(string[] cells)
    {
        public string this[int column] => column < cells.Length ? cells[column] : "";

        /// <summary>The items of a cell that holds a list divided by spaces.</summary>
        public string[] List(int column) => this[column].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }
}
