namespace Quil.Engine;

/// <summary>Texts by term and language.</summary>
/// <remarks>
/// A table is written as blocks: a line <c>[term]</c>, then a line <c>tag: text</c> for each language.
/// <c>\n</c> in a text breaks the line, and a line that starts with <c>#</c> is a comment.
/// </remarks>
public sealed class TermTable
{
    private readonly Dictionary<string, Dictionary<string, string>> terms = [];

    public IReadOnlyCollection<string> Names => terms.Keys;

    public string? Find(string term, string languageTag) => terms.GetValueOrDefault(term)?.GetValueOrDefault(languageTag);

    /// <summary>Adds the terms of a table's text.</summary>
    /// <param name="fault">Makes the exception for a bad line, from its number and the reason.</param>
    public void Read(string table, Func<int, string, Exception>? fault = null)
    {
        fault ??= (number, reason) => new FormatException($"Line {number}: {reason}.");
        Dictionary<string, string>? texts = null;
        foreach (var (index, line) in table.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            var isSound = line switch
            {
                [] or ['#', ..] => true,
                ['[', .. var term, ']'] => terms.TryAdd(term, texts = []),
                _ => line.Split(':', 2, StringSplitOptions.TrimEntries) is [var tag, var text]
                    && texts?.TryAdd(tag, text.Replace("\\n", "\n")) == true,
            };
            if (!isSound)
                throw fault(index + 1, "expected a new '[term]' or a new 'language: text'");
        }
    }
}
