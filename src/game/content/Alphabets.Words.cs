using System.Collections.ObjectModel;
using System.Globalization;
using Glyphora.Content;

// The picture characters and their words.
public sealed partial class Alphabets
{
    /// <summary>Character number to character name.</summary>
    public IReadOnlyDictionary<int, string> Perses => Lessons.Characters;

    /// <summary>The pieces of a word between the occurrences of a separator; none for the empty word.</summary>
    public List<string> DivideWordToLetters(string word, char c) => word == "" ? [] : [.. word.Split(c)];

    /// <summary>The numbers of the characters that illustrate the letter at an index, the main one first.</summary>
    public List<int> GetCharacterListByLetterIndex(int key) =>
        DivideWordToLetters(Current?.Characters[KeyClamp(key)] ?? "", '_').ConvertAll(ParseNumber);

    /// <summary>Letter index to the numbers of its characters, joined by "_".</summary>
    public IReadOnlyDictionary<int, string> GetCharactersByCurrentLanguage() =>
        Current?.Characters ?? ReadOnlyDictionary<int, string>.Empty;

    /// <summary>The name of the main character in an entry of <see cref="GetCharactersByCurrentLanguage"/>.</summary>
    public string? GetRightNameOfCharacter(string stringToParse) =>
        ConvertIndexToCharacterName(ParseNumber(stringToParse.Split('_')[0]));

    public string? ConvertIndexToCharacterName(int index) => Perses.GetValueOrDefault(index);

    /// <summary>The number of a character; 0 when there is none of that name.</summary>
    public int ConvertCharacterNameToIndex(string name) => NumberOf(name, Perses) ?? 0;

    /// <summary>Whether the language has a word for a character; a few that illustrate a letter have none.</summary>
    public bool HasWord(int character) => Current?.HasWord(character) ?? false;

    /// <summary>The word of a character number: one letter key, " " or "-" per element.</summary>
    public List<string> GetSpellingPatternByLetterIndex(int key) => DivideWordToLetters(Current?.Words[key] ?? "", '_');

    /// <summary>The word of a character number in units, whose keys are joined by "/"; letter by letter if it has none.</summary>
    public List<string> GetSyllablesSpellingPatternByLetterIndex(int key) =>
        Current?.Units.GetValueOrDefault(key) is { Length: > 0 } units
            ? DivideWordToLetters(units, '_')
            : GetSpellingPatternByLetterIndex(key);

    /// <summary>The name of each unit's sound: its transcription or, without one, its letters run together.</summary>
    public List<string> GetTranscriptionPatternByLetterIndex(int key) =>
        Current?.Sounds.GetValueOrDefault(key) is { Length: > 0 } sounds
            ? DivideWordToLetters(sounds, '_')
            : GetSyllablesSpellingPatternByLetterIndex(key).ConvertAll(unit => DeleteSymbolFromSyllablesPattern(unit, '/'));

    private static string DeleteSymbolFromSyllablesPattern(string pattern, char symbol) => string.Concat(pattern.Split(symbol));

    private static int ParseNumber(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
