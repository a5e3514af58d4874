using Glyphora.Content;
using Glyphora.MainScreen;
using Quil.ToolKit.ApplicationState;

/// <summary>Answers the game's questions about letters, in the language that is current when they are asked.</summary>
public sealed partial class Alphabets
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string OneCharModeKey = "OneCharMode";

    private int _currentPlayableLetterIndex;
    private string? _currentPlayableLetter;

    private Alphabets()
    {
    }

    public static Alphabets instance => Game.Instance ??= new Alphabets();

    /// <summary>Letter key to colour name.</summary>
    public IReadOnlyDictionary<string, string> LetterColor => Lessons.ColourNames;

    /// <summary>Colour name to the box variants, joined by "_", that a letter of that colour must not get.</summary>
    public IReadOnlyDictionary<string, string> BadColors => Lessons.ClashingBoxes;

    /// <summary>The number of letters; -1 for a language without content.</summary>
    public int AlphabetLength => Current?.Alphabet.Count ?? -1;

    public string? CurrentPlayableLetter
    {
        get => _currentPlayableLetter;
        set => (_currentPlayableLetter, _currentPlayableLetterIndex) = (value, GetIndexByLetter(value));
    }

    public int CurrentPlayableLetterIndex
    {
        get => _currentPlayableLetterIndex;
        set => (_currentPlayableLetterIndex, _currentPlayableLetter) = (value, GetLetterBuyKey(value));
    }

    /// <summary>
    /// Words are built letter by letter, not from syllables: always in a language without syllables, and otherwise as the
    /// parent chose, whose choice stays for when such a language is chosen again. A fresh install tosses a coin for it.
    /// </summary>
    public bool IsOneCharMode
    {
        get
        {
            if (!Prefs.HasKey(OneCharModeKey))
                Prefs.SetInt(OneCharModeKey, Chance.Range(0, 2));
            return Prefs.GetInt(OneCharModeKey) == 1 || !SyllableBound.Languages.Contains(AppState.instance.currentLang);
        }
        set => Prefs.SetInt(OneCharModeKey, value ? 1 : 0);
    }

    private static LanguageLessons? Current => Lessons.Languages.GetValueOrDefault(AppState.instance.currentLangStr);

    /// <summary>Brings a letter index, counted from 1, into the alphabet.</summary>
    public int KeyClamp(int key) => Current is { } language ? Math.Clamp(key, 1, language.Alphabet.Count) : key;

    /// <summary>The letter key at an index.</summary>
    public string GetLetterBuyKey(int key) => Current?.Alphabet[KeyClamp(key)] ?? "";

    /// <summary>The Cyrillic letter at an index of the Russian alphabet; the letter key in any other.</summary>
    public string GetLetterCharByKey(int key) =>
        Current?.Alphabet == AlphabetRU ? AlphabetLettersRU[KeyClamp(key)] : GetLetterBuyKey(key);

    /// <summary>The index of a letter key; -1 when the alphabet lacks it.</summary>
    public int GetIndexByLetter(string? s) => Current is { } language ? NumberOf(s, language.Alphabet) ?? -1 : -1;

    /// <summary>The letter keys in order; the English ones for a language without content.</summary>
    public IReadOnlyList<string> GetAlphabetByLang() => [.. (Current?.Alphabet ?? AlphabetEN).Values];

    public string GetLetterColor(string letterName) => LetterColor[letterName];

    private static int? NumberOf(string? name, IReadOnlyDictionary<int, string> table)
    {
        for (var number = 1; number <= table.Count; number++)
        {
            if (table[number] == name)
                return number;
        }

        return null;
    }

    private sealed class State
    {
        public Alphabets? Instance;
    }
}
