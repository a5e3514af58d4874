using Quil.ToolKit.ApplicationState;

namespace Glyphora.Playtest;

/// <summary>One game for one letter.</summary>
/// <param name="Letter">Its index in the alphabet, from 1.</param>
/// <param name="Mistakes">The player also picks wrong, drops short, and waits for the hint.</param>
public sealed record Round(int Scene, int Letter, bool Mistakes = false)
{
    /// <summary>The games' scenes by their names on the command line.</summary>
    public static IReadOnlyDictionary<string, int> Games { get; } = new Dictionary<string, int>
    {
        ["bubbles"] = GameScenes.Bubbles,
        ["platform"] = GameScenes.Platform,
        ["boxes"] = GameScenes.Boxes,
        ["hide-and-seek"] = GameScenes.HideAndSeek,
        ["swim"] = GameScenes.Swim,
    };

    public string LetterKey => Alphabets.instance.GetLetterBuyKey(Letter);

    /// <summary>The painting that the round finished, for a game that paints.</summary>
    public PaintingPrint? Painted { get; set; }

    /// <summary>Plays from the start screen back to the start screen.</summary>
    public void Play(Session session)
    {
        var player = Implementations.Of<IGamePlayer>().FirstOrDefault(each => each.Scene == Scene)
            ?? throw new PlaytestFailure($"Nobody plays {GameScenes.NameOf(Scene)}.");
        session.StartGame(Scene, Letter);
        player.Play(session, this);
        WaitForTheEnd(session);
        Session.Expect(Session.IsIn(GameScenes.StartScreen));
        session.ReachStartScreen();
        Session.Expect(LetterProgress.CurrentLetter == LetterKey);
    }

    /// <summary>With outside services a rating prompt or a promotion may come first, and is turned down.</summary>
    private void WaitForTheEnd(Session session)
    {
        const int Seconds = 60;
        for (var waited = 0; !session.Within(1, () => !Session.IsIn(Scene)); waited++)
        {
            Session.Expect(waited < Seconds, $"the end of the game within {Seconds} s");
            if (AppState.instance is { isShowUIView: true, isShowFadingView: false })
                session.PressBack();
        }
    }
}
