using System.Text.Json;

namespace Glyphora.Playtest;

/// <summary>
/// One language's data folder under <c>kill</c>: what its runs said they had won, and what a look at the folder finds lost of it.
/// </summary>
public sealed class KilledLane(string language, string folder)
{
    /// <summary>Each letter that was won, with the print of the painting that its last win finished.</summary>
    private readonly Dictionary<string, PaintingPrint?> finished = [];

    private string? lastWon;

    /// <summary>The first file that a run found damaged: each is written whole or not at all, so a kill left it so.</summary>
    private string? damaged;

    /// <summary>
    /// The letters begun since the last win. A run that is killed on its way to the map leaves the current letter of the run
    /// before it, and its next run begins with another.
    /// </summary>
    private readonly HashSet<string> begun = [];

    public string Language => language;

    public string Folder => folder;

    /// <summary>The letters won, by all runs.</summary>
    public int Wins { get; private set; }

    /// <summary>Takes in the lines that a run printed before it ended.</summary>
    public void Hear(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            var words = line.Trim().Split(' ');
            if (line.Contains(SavedFile.Damaged, StringComparison.Ordinal))
            {
                damaged ??= line.Trim();
            }
            else if (line.StartsWith(PlayCommand.BeginPrefix, StringComparison.Ordinal))
            {
                begun.Add(words[4]);
            }
            else if (line.StartsWith(PlayCommand.WinPrefix, StringComparison.Ordinal))
            {
                lastWon = words[4];
                finished[lastWon] = words.Length > 5 ? PaintingPrint.Parse(words, 5) : null;
                begun.Clear();
                Wins++;
            }
        }
    }

    /// <summary>Gives the first thing that was finished and is lost, if any.</summary>
    public string? FindLoss()
    {
        if (damaged is not null)
            return $"a kill left a damaged file: {damaged}";

        if (finished.Count == 0)
            return null;

        if (ReadProgress() is not var (coloured, texts))
            return "the progress in preferences.json is gone or damaged";

        if (finished.Keys.FirstOrDefault(key => coloured.GetValueOrDefault($"{key}_{language}") != 1) is { } uncoloured)
            return $"{uncoloured} is no longer coloured";

        var current = texts.GetValueOrDefault($"CurrentLetter_{language}");
        if (current != lastWon && !begun.Contains(current ?? ""))
        {
            var since = begun.Count == 0 ? "" : $" and {string.Join(", ", begun)} begun since";
            return $"the current letter is '{current}', where {lastWon} was won last{since}";
        }

        foreach (var (key, print) in finished)
        {
            if (print is null)
                continue;

            // A letter in play may have been finished again, with no time left to say so.
            var left = PaintingPrint.Read(folder, print.File);
            if (left is null)
                return $"the painting of {key}, {print.File}, is gone or is no painting";
            if (left != print && !begun.Contains(key))
                return $"the painting of {key} holds {left}, not what was finished: {print}";
        }

        return null;
    }

    private (Dictionary<string, int> Coloured, Dictionary<string, string> Texts)? ReadProgress()
    {
        try
        {
            var tables = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
                File.ReadAllText(Path.Combine(folder, "preferences.json")));
            return tables is null ? null
                : (Table<int>(tables, "Integers"), Table<string>(tables, "Texts"));
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            return null;
        }

        static Dictionary<string, T> Table<T>(Dictionary<string, JsonElement> tables, string name) =>
            tables.TryGetValue(name, out var table) ? table.Deserialize<Dictionary<string, T>>() ?? [] : [];
    }
}
