namespace Glyphora.Boxes;

/// <summary>The word of one of a letter's characters, cut up as the reading mode wants it.</summary>
/// <param name="Elements">A space, a hyphen, or the keys of one box joined by "/".</param>
/// <param name="Sounds">The name of each element's sound.</param>
public sealed record BoxesWord(int Character, bool IsByLetters, List<string> Elements, List<string> Sounds)
{
    public string CharacterName => Alphabets.instance.Perses[Character];

    /// <param name="position">In the letter's list of characters, from 1. One without a word stands for the first.</param>
    public static BoxesWord Of(int letter, int position)
    {
        var alphabets = Alphabets.instance;
        var listed = alphabets.GetCharacterListByLetterIndex(letter);
        var character = alphabets.HasWord(listed[position - 1]) ? listed[position - 1] : listed[0];
        if (!alphabets.IsOneCharMode)
        {
            return new(
                character, IsByLetters: false, alphabets.GetSyllablesSpellingPatternByLetterIndex(character),
                alphabets.GetTranscriptionPatternByLetterIndex(character));
        }

        var letters = alphabets.GetSpellingPatternByLetterIndex(character);
        return new(character, IsByLetters: true, letters, letters);
    }

    /// <summary>The positions of those of a letter's characters that have a word.</summary>
    public static List<int> PositionsFor(int letter)
    {
        var listed = Alphabets.instance.GetCharacterListByLetterIndex(letter);
        return [.. Enumerable.Range(1, listed.Count).Where(position => Alphabets.instance.HasWord(listed[position - 1]))];
    }
}
