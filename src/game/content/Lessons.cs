using System.Globalization;

namespace Glyphora.Content;

/// <summary>The learning content as read from <c>content/lessons</c>. It needs no running game, so tools use it too.</summary>
public static class Lessons
{
    private static readonly Dictionary<char, string> KeysByLetter = [];

    static Lessons()
    {
        var letters = LessonFile.Open("letters");
        foreach (var row in letters["letters"])
        {
            foreach (var written in row.List(1))
            {
                KeysByLetter.Add(written.Single(), row[0]);
            }
        }

        ColourNames = letters["letters"].ToDictionary(row => row[0], row => row[2]);
        ClashingBoxes = letters["clashes"].ToDictionary(row => row[0], row => string.Join('_', row.List(1)));
        Characters = new SortedList<int, string>(LessonFile.Open("characters")["characters"]
            .ToDictionary(row => int.Parse(row[0], CultureInfo.InvariantCulture), row => row[1]));

        var numbers = Characters.ToDictionary(character => character.Value, character => character.Key);
        string[] codes = ["en", "ru", "fr", "es", "it", "pt", "de", "tr"];
        Languages = codes.ToDictionary(code => code, code => new LanguageLessons(LessonFile.Open(code), numbers));
    }

    /// <summary>Letter key to the name of its colour.</summary>
    public static IReadOnlyDictionary<string, string> ColourNames { get; }

    /// <summary>Colour name to the box designs that clash with it, joined by "_".</summary>
    public static IReadOnlyDictionary<string, string> ClashingBoxes { get; }

    /// <summary>Character number to character name, in number order.</summary>
    public static IReadOnlyDictionary<int, string> Characters { get; }

    /// <summary>The languages with content, by language code.</summary>
    public static IReadOnlyDictionary<string, LanguageLessons> Languages { get; }

    /// <summary>The key of a written letter ("Щ" gives "SHH"); null for a letter that the game does not know.</summary>
    public static string? KeyOf(char letter) => KeysByLetter.GetValueOrDefault(letter);
}
