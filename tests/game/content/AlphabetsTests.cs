/*
 * Checks the Alphabets model, which answers questions about letters, words, sounds and colours for
 * the language currently set in State. Each lookup test sets that language first, because the same
 * index or key gives another answer in another language. The expected values come from the real
 * lesson content, so a change there can change them too. The last test concerns a reading mode
 * kept in Prefs instead.
 */
using Quil.ToolKit.Enums;

namespace Glyphora.Tests.Content;

public class AlphabetsTests : ToolkitTest
{
    private static Alphabets Model => Alphabets.instance;

    [GameFact]
    public void LookupsFollowTheLanguageAndClampTheirIndex()
    {
        State.currentLang = VornAppUILang.ru;
        // Russian has 33 letters counted from 1, so 0 is raised to the first and 34 lowered to the
        // last. The reverse lookup takes keys such as SHH; a written letter or null gives -1.
        Assert.Equal(["A", "A", "B'", "YA"], new[] { 0, 1, 2, 34 }.Select(Model.GetLetterBuyKey));
        Assert.Equal("Б", Model.GetLetterCharByKey(2));
        Assert.Equal([27, -1, -1], new[] { "SHH", "Щ", null }.Select(Model.GetIndexByLetter));
        Assert.Equal([1, 46], Model.GetCharacterListByLetterIndex(1));

        State.currentLang = VornAppUILang.de;
        Assert.Equal((30, "A.."), (Model.AlphabetLength, Model.GetLetterCharByKey(27)));

        // The stored index is kept as given, and only the letter lookup clamps it: 40 reads back
        // as 40 but yields letter 30. Setting a letter that German lacks makes the index -1.
        Model.CurrentPlayableLetterIndex = 40;
        Assert.Equal((40, "S.."), (Model.CurrentPlayableLetterIndex, Model.CurrentPlayableLetter));
        Model.CurrentPlayableLetter = "N~";
        Assert.Equal(-1, Model.CurrentPlayableLetterIndex);
    }

    [GameFact]
    public void ALanguageWithoutContentHasNothingButTheEnglishKeys()
    {
        State.currentLang = VornAppUILang.ja;

        // With no alphabet the length is -1 and KeyClamp has no range to apply, so 50 comes back
        // unchanged.
        Assert.Equal((-1, 50), (Model.AlphabetLength, Model.KeyClamp(50)));
        Assert.Equal(("", -1), (Model.GetLetterBuyKey(1), Model.GetIndexByLetter("A")));
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(Model.GetAlphabetByLang()));
        Assert.Empty(Model.GetCharacterListByLetterIndex(1));
        Assert.Empty(Model.GetCharactersByCurrentLanguage());
        Assert.Empty(Model.GetTranscriptionPatternByLetterIndex(1));
    }

    /// <summary>
    /// A slash joins keys into one unit, so S/H A/R K is three units for five keys and pairs with
    /// the three sounds SH AR K. In the Spanish row units and sounds both equal the word, and a
    /// character without a word gives three empty lists.
    /// </summary>
    [GameTheory]
    [InlineData("en", 12, "C A T", "C A T", "K AE T")]
    [InlineData("en", 1, "S H A R K", "S/H A/R K", "SH AR K")]
    [InlineData("ru", 1, "A K U' L' A", "A K/U' L'/A", "A KU' L'A")]
    [InlineData("es", 72, "L E O' N", "L E O' N", "L E O' N")]
    [InlineData("de", 2, "", "", "")]
    public void UnitsAndSoundsFallBackOnTheWord(string language, int character, string word, string units, string sounds)
    {
        State.currentLangStr = language;

        Assert.Equal(Items(word), Model.GetSpellingPatternByLetterIndex(character));
        Assert.Equal(Items(units), Model.GetSyllablesSpellingPatternByLetterIndex(character));
        Assert.Equal(Items(sounds), Model.GetTranscriptionPatternByLetterIndex(character));

        // Dropping empty entries turns "" into an empty array; a plain split would give one empty
        // string and the German row would fail.
        static string[] Items(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    [GameFact]
    public void CharactersAndColoursAreFoundByNumberNameAndKey()
    {
        // Of a list such as 1_46 only the first number names the character. An empty name converts
        // to 0, and the unknown number 86 to null.
        Assert.Equal("AKULA", Model.GetRightNameOfCharacter("1_46"));
        Assert.Equal([46, 0], new[] { "VAN", "" }.Select(Model.ConvertCharacterNameToIndex));
        Assert.Null(Model.ConvertIndexToCharacterName(86));

        Assert.Equal("2_4_5", Model.BadColors[Model.GetLetterColor("E''")]);
        Assert.Equal(LettersColor.liteblueColor, LettersColor.instance.LetterColorDictionary["E''"]);
        Assert.Equal(LettersColor.litegreenColor, LettersColor.instance.LetterColorDictionary["G^"]);
    }

    [GameFact]
    public void TheReadingModeIsTossedOnceAndThenKept()
    {
        var tosses = Enumerable.Range(0, 40).Select(_ =>
        {
            // Deleting the key forces a new toss, and the second read must repeat it. If the toss
            // is even, 40 in a row agree by chance about once in 2^39 runs, so both values can be
            // expected.
            Prefs.DeleteKey("OneCharMode");
            var tossed = Model.IsOneCharMode;
            Assert.Equal(tossed, Model.IsOneCharMode);
            return tossed;
        }).ToHashSet();
        Assert.Equal(2, tosses.Count);

        Model.IsOneCharMode = true;
        Assert.Equal(1, Prefs.GetInt("OneCharMode"));
    }
}
