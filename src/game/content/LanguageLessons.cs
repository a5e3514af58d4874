namespace Glyphora.Content;

/// <summary>The tables of one language. Letters are counted from 1; words are spelled in letter keys.</summary>
public sealed class LanguageLessons
{
    /// <summary>Stands, like the empty word, where a language has no word for a character.</summary>
    public const string NoWord = "***";

    internal LanguageLessons(LessonFile file, IReadOnlyDictionary<string, int> characterNumbers)
    {
        Alphabet = ByLetter(row => Spell(row[0], '_'));
        WrittenLetters = ByLetter(row => row[0]);
        Characters = ByLetter(row => string.Join('_', row.List(1).Select(name => characterNumbers[name])));
        Words = ByCharacter(row => row[1] == NoWord ? NoWord : Spell(row[1], '_'));
        Units = ByCharacter(row => string.Join('_', row[2].Split('/').Select(unit => Spell(unit, '/'))));
        Sounds = ByCharacter(row => row[3].Replace('/', '_'));

        SortedList<int, string> ByLetter(Func<LessonFile.Row, string> cell) =>
            new(file["alphabet"].Index().ToDictionary(row => row.Index + 1, row => cell(row.Item)));

        SortedList<int, string> ByCharacter(Func<LessonFile.Row, string> cell) =>
            new(file["words"].ToDictionary(row => characterNumbers[row[0]], cell));
    }

    /// <summary>Letter index to letter key.</summary>
    public IReadOnlyDictionary<int, string> Alphabet { get; }

    /// <summary>Letter index to the letter as it is written.</summary>
    public IReadOnlyDictionary<int, string> WrittenLetters { get; }

    /// <summary>Letter index to the numbers of its characters, joined by "_"; the first is the main one.</summary>
    public IReadOnlyDictionary<int, string> Characters { get; }

    /// <summary>Character number to its word: letter keys, " " and "-", joined by "_".</summary>
    public IReadOnlyDictionary<int, string> Words { get; }

    /// <summary>Character number to its syllables or phonics units, joined by "_"; "/" joins the keys of a unit.</summary>
    public IReadOnlyDictionary<int, string> Units { get; }

    /// <summary>Character number to the names of its units' sounds, joined by "_".</summary>
    public IReadOnlyDictionary<int, string> Sounds { get; }

    public bool HasWord(int character) => Words.GetValueOrDefault(character) is not (null or "" or NoWord);

    private static string Spell(string written, char separator) => string.Join(separator, written.Select(letter =>
        letter is ' ' or '-'
            ? letter.ToString()
            : Lessons.KeyOf(letter) ?? throw new FormatException($"\"{written}\" holds '{letter}', which letters.txt lacks.")));
}
