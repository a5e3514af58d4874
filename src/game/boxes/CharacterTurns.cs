using Quil.ToolKit.ApplicationState;

namespace Glyphora.Boxes;

/// <summary>Lets the characters of a letter take turns, from one play to the next.</summary>
public static class CharacterTurns
{
    /// <summary>The place, in the letter's list, of the character whose turn it is. The next call gives the next one.</summary>
    public static int Take(int letter)
    {
        var key = $"BoxesTurn_{Alphabets.instance.GetLetterBuyKey(letter)}_{AppState.instance.currentLangStr}";
        var positions = BoxesWord.PositionsFor(letter);
        var turn = Math.Max(Prefs.GetInt(key), 0) % positions.Count;
        Prefs.SetInt(key, turn + 1);
        return positions[turn];
    }
}
