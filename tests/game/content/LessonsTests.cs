using System.Globalization;
using Glyphora.Content;

namespace Glyphora.Tests.Content;

public class LessonsTests
{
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
        Assert.Equal(letters, language.Alphabet.Values.Distinct().Count());

        foreach (var (index, key) in language.Alphabet)
        {
            Assert.Contains(Lessons.ColourNames[key], Lessons.ClashingBoxes);
            var characters = language.Characters[index].Split('_')
                .Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToList();
            Assert.True(language.HasWord(characters[0]), $"The main character of {key} has no word.");
            foreach (var word in characters.Where(language.HasWord).Select(character => language.Words[character]))
            {
                Assert.True(word.Split('_').Any(k => k == key || k.TrimEnd('\'', '.', '^', '~') == key), $"{word} lacks {key}.");
            }
        }

        foreach (var (character, units) in language.Units.Where(entry => entry.Value != ""))
        {
            Assert.Equal(language.Words[character], units.Replace('/', '_'));
            if (language.Sounds[character] is not "" and var sounds)
            {
                Assert.True(units.Split('_').Length == sounds.Split('_').Length, $"{sounds} does not voice {units}.");
            }
        }
    }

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
