using System.Globalization;
using Glyphora.MainScreen;
using Quil.ToolKit.ApplicationState;

namespace CrossPromo;

/// <summary>The entries of the start screen: the letter keys of the current language, with promotion slots among them.</summary>
public sealed class PromoInitialize : DataAsset
{
    public const char separator = '/';

    private readonly List<string> crossItems = [.. Enumerable.Range(1, 8).Select(number => $"{number}_Promo")];

    public static PromoInitialize instance =>
        GameInstance.Current.Get<Made>().instance ??= new();

    /// <summary>The numbers of the letters that have a slot after them, such as 26/3/7, in the order of the icons.</summary>
    public static string SlotLetters => Prefs.GetString("Cross_" + AppState.instance.currentLangStr);

    /// <summary>How many icons there are to show.</summary>
    public int count { get; private set; }

    public List<string> swiperList { get; private set; } = [];

    public static List<string> GetDefaultCharacterList() =>
        [.. Enumerable.Range(1, Math.Max(Alphabets.instance.AlphabetLength, 0)).Select(Alphabets.instance.GetLetterBuyKey)];

    public static List<string> InitializeDefaultParams() => GetDefaultCharacterList();

    public void Init() => Rebuild(Promotions.IsAlive && Prefs.GetInt("isMetaVideoBuild") == 0 ? Promotions.CountIcons() : 0);

    /// <summary>Follows a change of language.</summary>
    public void Reinit()
    {
        Rebuild(Promotions.CountIcons());
        Promotions.ChangeLanguage();
    }

    public List<string> GetCorrectPromoList(int count)
    {
        var entries = GetDefaultCharacterList();
        if (Prefs.GetInt("IsCrossEnabled") == 1)
            InitializeList(SlotLetters, entries, count);

        return entries;
    }

    /// <summary>Inserts a slot's name right after each letter that the options name, while there are icons for it.</summary>
    public void InitializeList(string crossOptions, List<string> crossCharacters, int countOfIcons)
    {
        foreach (var (part, slot) in crossOptions.Split(separator).Zip(crossItems).Take(countOfIcons))
        {
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var letter)
                && crossCharacters.IndexOf(Alphabets.instance.GetLetterBuyKey(letter)) is >= 0 and var place)
            {
                crossCharacters.Insert(place + 1, slot);
            }
        }
    }

    private void Rebuild(int icons) => (count, swiperList) = (icons, GetCorrectPromoList(icons));

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public PromoInitialize? instance;
    }
}
