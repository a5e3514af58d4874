using Glyphora;

namespace Carousel;

/// <summary>Stores the letter that the next game is about.</summary>
public sealed class SaveLastPlayableLetter : StateAction
{
    public Var<string> currentLetter = "";

    /// <summary>Without a letter, stores the first of the alphabet.</summary>
    public Var<bool> resetToDefaultParams = false;

    protected override void OnEnter()
    {
        if (!string.IsNullOrEmpty(currentLetter))
            Store(currentLetter);
        else if (resetToDefaultParams)
            Store(Alphabets.instance.GetLetterBuyKey(1));

        Finish();
    }

    private static void Store(string key) => Alphabets.instance.CurrentPlayableLetter = LetterProgress.CurrentLetter = key;
}
