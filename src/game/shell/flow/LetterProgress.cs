using Quil.ToolKit.ApplicationState;

namespace Glyphora;

/// <summary>What is stored of the child's way through the alphabet, for the current language.</summary>
public static class LetterProgress
{
    /// <summary>Games end on the start screen, instead of following one another.</summary>
    public static bool IsOneGame
    {
        get => Prefs.GetBool("IsOneGame");
        set => Prefs.SetBool("IsOneGame", value);
    }

    /// <summary>The preference that holds <see cref="CurrentLetter"/>.</summary>
    public static string CurrentLetterKey => InLanguage("CurrentLetter");

    /// <summary>The key of the letter that the child is on; the first one when what is stored makes no sense.</summary>
    public static string CurrentLetter
    {
        get => Alphabets.instance.GetLetterBuyKey(CurrentLetterIndex);
        set => Prefs.SetString(CurrentLetterKey, value);
    }

    /// <summary>The index of <see cref="CurrentLetter"/>, from 1.</summary>
    public static int CurrentLetterIndex => Math.Max(Alphabets.instance.GetIndexByLetter(Prefs.GetString(CurrentLetterKey)), 1);

    /// <summary>The line of the map that was opened last, from 0, and always within the alphabet.</summary>
    public static int LastLetterPlayed
    {
        get => Math.Max(Math.Min(Prefs.GetInt(InLanguage("LastLetterPlayed")), Alphabets.instance.AlphabetLength - 1), 0);
        set => Prefs.SetInt(InLanguage("LastLetterPlayed"), value);
    }

    public static bool IsColoured(string letterKey) => Prefs.GetBool(ColouredKey(letterKey));

    /// <summary>Writes the flag to disk at once, since a painting is not shown without it.</summary>
    public static void MarkColoured(string letterKey)
    {
        if (Prefs.HasKey(ColouredKey(letterKey)))
            return;

        Prefs.SetBool(ColouredKey(letterKey), true);
        Prefs.Save();
    }

    /// <summary>The flag that says that the letter was coloured, which the keeping of its painting sets.</summary>
    public static string ColouredKey(string letterKey) => InLanguage(letterKey);

    private static string InLanguage(string key) => $"{key}_{AppState.instance.currentLangStr}";
}
