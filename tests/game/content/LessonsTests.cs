/*
 * Checks that the lesson tables of each listed language agree with one another: letters with their
 * characters and colours, and words with their units and sounds. Disagreements collects the
 * problems as text, and Rows reads the raw file again to say where each one stands. One test feeds
 * it a spoiled copy to prove that the messages point to the right row. The last checks how written
 * words are split into letter keys.
 */
using System.Globalization;
using Glyphora.Content;

namespace Glyphora.Tests.Content;

public class LessonsTests
{
    /// <summary>
    /// The path climbs four levels from the folder the tests run in, so moving the build output to
    /// another depth breaks it.
    /// </summary>
    private static readonly string Repository = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    [Theory]
    [InlineData("en", 26)]
    [InlineData("ru", 33)]
    [InlineData("fr", 26)]
    [InlineData("es", 27)]
    [InlineData("it", 21)]
    [InlineData("pt", 26)]
    [InlineData("de", 30)]
    [InlineData("tr", 29)]
    public void TheTablesOfALanguageAgree(string code, int letters)
    {
        var language = Lessons.Languages[code];
        // Only distinct keys are counted, so a key that stands at two indexes adds one to the
        // total.
        Assert.Equal(letters, language.Alphabet.Values.Distinct().Count());
        // Each in full: a collection's own failure message cuts its items short, before the reason.
        var disagreements = Disagreements($"content/lessons/{code}.txt", language);
        Assert.True(disagreements.Count == 0, string.Join('\n', disagreements));
    }

    [Fact]
    public void A_disagreement_names_its_file_and_row()
    {
        // The search text includes the table's padding. If the row is realigned or reworded,
        // nothing is replaced, no disagreement arises and Assert.Single below fails.
        var text = File.ReadAllText(Path.Combine(Repository, "content/lessons/en.txt"))
            .Replace("| CAT         | C/A/T ", "| CAT         | C/O/T ", StringComparison.Ordinal);
        // Names become the keys here, so two characters with the same name would throw.
        var numbers = Lessons.Characters.ToDictionary(character => character.Value, character => character.Key);
        var language = new LanguageLessons(new LessonFile(new StringReader(text)), numbers);
        var file = Path.Combine(Directory.CreateTempSubdirectory("glyphora-lessons-").FullName, "en.txt");
        File.WriteAllText(file, text);

        var disagreements = Disagreements(file, language);
        // The folder goes before the assertions, so that a failing one does not leave it behind.
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);

        var disagreement = Assert.Single(disagreements);
        // FindIndex counts from 0 and editors from 1. A missing row gives -1 + 1 = 0, which
        // matches no reported line.
        var line = text.Split('\n').ToList().FindIndex(row => row.StartsWith("KOSHKA ", StringComparison.Ordinal)) + 1;
        Assert.StartsWith($"{file}:{line} \"KOSHKA         | CAT         | C/O/T ", disagreement, StringComparison.Ordinal);
        Assert.EndsWith(": its units spell C_O_T, and its word C_A_T.", disagreement, StringComparison.Ordinal);
    }

    /// <summary>What does not agree in the tables of a language, each with the file and row that says it.</summary>
    private static List<string> Disagreements(string file, LanguageLessons language)
    {
        List<string> found = [];
        // A rooted path is used as it stands, which lets a test pass a temporary file; others are
        // taken from the repository.
        var path = Path.IsPathRooted(file) ? file : Path.Combine(Repository, file);
        var letterRows = Rows(path, "alphabet");
        var wordRows = Rows(path, "words");
        var colourRows = Rows(Path.Combine(Repository, "content/lessons/letters.txt"), "letters");
        // These lookups run only when there is a problem to report, so an absent row throws only
        // then.
        string LetterRow(int index) => $"{file}:{letterRows[language.WrittenLetters[index]]}";
        string WordRow(int character) => $"{file}:{wordRows[Lessons.Characters[character]]}";

        foreach (var (index, key) in language.Alphabet)
        {
            if (!Lessons.ClashingBoxes.ContainsKey(Lessons.ColourNames[key]))
                found.Add($"content/lessons/letters.txt:{colourRows[key]}: no boxes are said to clash with its colour.");
            var characters = language.Characters[index].Split('_')
                .Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToList();
            if (!language.HasWord(characters[0]))
                found.Add($"{LetterRow(index)}: the main character of {key} has no word.");
            foreach (var character in characters.Where(language.HasWord))
            {
                var word = language.Words[character];
                // Marks are trimmed from the word's keys but not from the letter: B' in a word
                // illustrates B, while a plain B does not illustrate B'.
                if (!word.Split('_').Any(k => k == key || k.TrimEnd('\'', '.', '^', '~') == key))
                    found.Add($"{WordRow(character)}: {word} lacks {key}, which it illustrates in {LetterRow(index)}.");
            }
        }

        foreach (var (character, units) in language.Units.Where(entry => entry.Value != ""))
        {
            var word = language.Words[character];
            // Slashes join keys within a unit, so S/H_A/R_K must flatten to the word S_H_A_R_K.
            if (word != units.Replace('/', '_'))
                found.Add($"{WordRow(character)}: its units spell {units.Replace('/', '_')}, and its word {word}.");
            // Only the counts are compared: S/H_A/R_K has three units and needs three sounds, such
            // as SH_AR_K. Empty sounds are accepted.
            if (language.Sounds[character] is not "" and var sounds && units.Split('_').Length != sounds.Split('_').Length)
                found.Add($"{WordRow(character)}: {sounds} does not voice {units}.");
        }

        return found;
    }

    /// <summary>The rows of a section by their first cell, each as its line number and text.</summary>
    private static Dictionary<string, string> Rows(string path, string section)
    {
        Dictionary<string, string> rows = [];
        string? current = null;
        foreach (var (index, line) in File.ReadAllLines(path).Index())
        {
            var trimmed = line.Trim();
            // A bracketed line opens a section, and lines before the first one belong to none.
            // Blank lines and those starting with # are skipped.
            if (trimmed is ['[', .. var name, ']'])
                current = name;
            else if (current == section && trimmed is [not '#', ..])
                rows.TryAdd(trimmed.Split('|', StringSplitOptions.TrimEntries)[0], $"{index + 1} \"{trimmed}\"");
        }

        return rows;
    }

    /// <summary>
    /// A key may be several characters long, so underscores part them: N~_A_N_D_U'' is five keys.
    /// Spaces and hyphens are keys of their own, which makes X_-_R_A_Y_ _F_I_S_H ten.
    /// </summary>
    [Theory]
    [InlineData("tr", 53, "P_A_L_Y_A_C.._O")]
    [InlineData("tr", 17, "L_O_K_O_M_O_T_I.._F")]
    [InlineData("pt", 69, "H_A_M_B_U''_R_G_U_E_R")]
    [InlineData("es", 57, "N~_A_N_D_U''")]
    [InlineData("en", 48, "X_-_R_A_Y_ _F_I_S_H")]
    [InlineData("ru", 28, "P'_O_D'_''_YO_M_H_Y'_J'_ _K_P_A_H")]
    [InlineData("fr", 6, "***")]
    public void WrittenWordsBecomeLetterKeys(string code, int character, string keys) =>
        Assert.Equal(keys, Lessons.Languages[code].Words[character]);
}
