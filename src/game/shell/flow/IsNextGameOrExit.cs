namespace Glyphora.Core;

/// <summary>Ends a graph-driven game: stores its letter, may ask for an interstitial, and says where to go next.</summary>
public sealed class IsNextGameOrExit : StateAction
{
    public string? nextGameEvent;
    public string? exitGameEvent;

    /// <summary>From 1. It is advanced when the games move on to the next letter.</summary>
    public Var<int> currentLetterIndex = GameGlobals.NeededNumberNow;

    /// <summary>This is the last game that is played for its letter.</summary>
    public bool isLastGame = true;

    protected override void OnEnter()
    {
        DoAction();
        Finish();
    }

    /// <summary>Whether the interstitial list names the active scene.</summary>
    private static bool IsContains() =>
        ZuliAdSettings.GameForInterstitial?.Contains("Null") == false && ZuliAdSettings.MatchesOfActiveScene() > 0;

    private void DoAction()
    {
        LetterProgress.CurrentLetter = Alphabets.instance.GetLetterBuyKey(currentLetterIndex);
        var isOneGame = LetterProgress.IsOneGame;
        if (isOneGame || IsContains() || ZuliAdSettings.ShowInterstitialAfterEveryGame)
            ZuliAdSettings.RequestInterstitial();

        Send(isOneGame || IsLastGame(Alphabets.instance.AlphabetLength) ? exitGameEvent : nextGameEvent);
    }

    /// <summary>Moves on in the alphabet, and tells whether the sequence of games is over.</summary>
    private bool IsLastGame(int alphabetLength)
    {
        if (!isLastGame)
            return currentLetterIndex.Value > alphabetLength;

        if (currentLetterIndex.Value < alphabetLength)
        {
            currentLetterIndex.Value++;
            return false;
        }

        currentLetterIndex.Value = 1;
        LetterProgress.CurrentLetter = Alphabets.instance.GetLetterBuyKey(1);
        return true;
    }
}
