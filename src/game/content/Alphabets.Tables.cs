/*
 * Looks up one table of a fixed language in Lessons on each read, so the current language plays no
 * part and the language code must exist there. The rest of the class reads the same kinds of table
 * through Current, and uses a few of these properties itself.
 */
using Glyphora.Content;

// The tables of every language by name, for callers that want one regardless of the current language.
public sealed partial class Alphabets
{
    /// <summary>
    /// GetLetterCharByKey compares this with the current alphabet to recognise Russian, so it has
    /// to hand out the lesson's own table; a copy would not match.
    /// </summary>
    public IReadOnlyDictionary<int, string> AlphabetRU => Lessons.Languages["ru"].Alphabet;
    /// <summary>
    /// GetAlphabetByLang falls back on this one for a language without content.
    /// </summary>
    public IReadOnlyDictionary<int, string> AlphabetEN => Lessons.Languages["en"].Alphabet;
    public IReadOnlyDictionary<int, string> AlphabetDE => Lessons.Languages["de"].Alphabet;
    public IReadOnlyDictionary<int, string> AlphabetFR => Lessons.Languages["fr"].Alphabet;
    public IReadOnlyDictionary<int, string> AlphabetES => Lessons.Languages["es"].Alphabet;
    public IReadOnlyDictionary<int, string> AlphabetPT => Lessons.Languages["pt"].Alphabet;
    public IReadOnlyDictionary<int, string> AlphabetIT => Lessons.Languages["it"].Alphabet;
    public IReadOnlyDictionary<int, string> AlphabetTR => Lessons.Languages["tr"].Alphabet;
    /// <summary>
    /// Shares its indexes with AlphabetRU: GetLetterCharByKey clamps to that alphabet's length,
    /// counted from 1, and then reads here.
    /// </summary>
    public IReadOnlyDictionary<int, string> AlphabetLettersRU => Lessons.Languages["ru"].WrittenLetters;

    /// <summary>
    /// Keyed by letter index. A value such as "12_7" names characters 12 and 7, with 12 as the main
    /// one.
    /// </summary>
    public IReadOnlyDictionary<int, string> PersesListRU => Lessons.Languages["ru"].Characters;
    public IReadOnlyDictionary<int, string> PersesListEN => Lessons.Languages["en"].Characters;
    public IReadOnlyDictionary<int, string> PersesListDE => Lessons.Languages["de"].Characters;
    public IReadOnlyDictionary<int, string> PersesListFR => Lessons.Languages["fr"].Characters;
    public IReadOnlyDictionary<int, string> PersesListES => Lessons.Languages["es"].Characters;
    public IReadOnlyDictionary<int, string> PersesListPT => Lessons.Languages["pt"].Characters;
    public IReadOnlyDictionary<int, string> PersesListIT => Lessons.Languages["it"].Characters;
    public IReadOnlyDictionary<int, string> PersesListTR => Lessons.Languages["tr"].Characters;

    /// <summary>
    /// Keyed by character number, not letter index, with "_" between the elements of a word.
    /// </summary>
    public IReadOnlyDictionary<int, string> Spelling_RU => Lessons.Languages["ru"].Words;
    public IReadOnlyDictionary<int, string> Spelling_EN => Lessons.Languages["en"].Words;
    public IReadOnlyDictionary<int, string> Spelling_DE => Lessons.Languages["de"].Words;
    public IReadOnlyDictionary<int, string> Spelling_FR => Lessons.Languages["fr"].Words;
    public IReadOnlyDictionary<int, string> Spelling_ES => Lessons.Languages["es"].Words;
    public IReadOnlyDictionary<int, string> Spelling_PT => Lessons.Languages["pt"].Words;
    public IReadOnlyDictionary<int, string> Spelling_IT => Lessons.Languages["it"].Words;
    public IReadOnlyDictionary<int, string> Spelling_TR => Lessons.Languages["tr"].Words;

    /// <summary>
    /// Also keyed by character number: "a/b_c" is two units, the first of two letters. An empty or
    /// absent entry makes the pattern methods use Words.
    /// </summary>
    public IReadOnlyDictionary<int, string> sillablesSpellingRU => Lessons.Languages["ru"].Units;
    public IReadOnlyDictionary<int, string> SoundSpellingEN => Lessons.Languages["en"].Units;
    public IReadOnlyDictionary<int, string> SoundSpellingDE => Lessons.Languages["de"].Units;
    /// <summary>
    /// One sound per unit, split at "_"; without an entry, the unit "a/b" is named "ab".
    /// </summary>
    public IReadOnlyDictionary<int, string> TranskriptionEN => Lessons.Languages["en"].Sounds;
    public IReadOnlyDictionary<int, string> TranskriptionDE => Lessons.Languages["de"].Sounds;
}
