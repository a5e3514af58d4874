namespace Quil.Engine;

/// <summary>The interface language and the texts of its terms.</summary>
/// <remarks>
/// The terms are the <see cref="TermTable"/> texts among the resources in <see cref="Folder"/>, read at first use.
/// </remarks>
public static class Localization
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string Folder = "Terms";

    /// <summary>The languages that can be chosen; the first stands in for a missing translation.</summary>
    public static List<Language> Languages { get; } =
    [
        new("en", "English"), new("ru", "Russian"), new("fr", "French"), new("es", "Spanish"),
        new("it", "Italian"), new("pt", "Portuguese"), new("de", "German"), new("tr", "Turkish"),
    ];

    public static event Action? LanguageChanged
    {
        add => Game.LanguageChanged += value;
        remove => Game.LanguageChanged -= value;
    }

    public static Language Current
    {
        get => Game.Current ?? Languages[0];
        set
        {
            if (value != Current)
            {
                Game.Current = value;
                Game.LanguageChanged?.Invoke();
            }
        }
    }

    public static TermTable Terms => Game.Terms ??= LoadTerms();

    /// <summary>The language of a tag; unless the match must be exact, "pt-BR" finds "pt".</summary>
    public static Language? FindLanguage(string tag, bool exactMatch = false) =>
        Languages.Find(language => language.Tag.Equals(tag, StringComparison.OrdinalIgnoreCase))
        ?? (exactMatch ? null : Languages.Find(language => BaseOf(language.Tag) == BaseOf(tag)));

    /// <summary>The term's text in the current language. An unknown term is logged and stands for itself.</summary>
    public static string Translate(string term)
    {
        if ((Terms.Find(term, Current.Tag) ?? Terms.Find(term, Languages[0].Tag)) is { } text)
            return text;

        EngineLog.Error($"The term \"{term}\" has no text.");
        return term;
    }

    private static string BaseOf(string tag) => tag.Split('-', '_')[0].ToLowerInvariant();

    private static TermTable LoadTerms()
    {
        var table = new TermTable();
        foreach (var area in Resources.LoadAll<TextAsset>(Folder))
            table.Read(area.Text);

        return table;
    }

    private sealed class State
    {
        public Action? LanguageChanged;
        public TermTable? Terms;
        public Language? Current;
    }
}
