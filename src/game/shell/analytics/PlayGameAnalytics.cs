using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationState;

namespace Glyphora;

/// <summary>Reports a game when its scene ends: whether it was finished, how long it took and on which letter.</summary>
public sealed class PlayGameAnalytics : Component
{
    public GameType mytype;
    public bool homeTapped;

    private float time;
    private int letter;

    public enum GameType
    {
        None,
        Bubble,
        Platforms,
        Boxes,
        HideAndSeek,
        SwimAndCatch,
    }

    public enum EventType
    {
        None,
        EndGame,
        Home,
    }

    // The last game of a letter's road moves the games on to the next letter before its scene ends.
    protected override void OnCreate() => (time, letter) = (Time.Now, GameGlobals.NeededNumberNow.Value);

    // Closing the program destroys the scene too, but a round that was open then was left, not finished.
    protected override void OnDestroy() =>
        Report(homeTapped ? EventType.Home : Application.IsQuitting ? EventType.None : EventType.EndGame);

    private void Report(EventType ending)
    {
        var language = AppState.instance.currentLangStr;
        var parameters = new Dictionary<string, object?>
        {
            ["completed"] = ending == EventType.EndGame ? 1 : 0,
            ["gameType"] = mytype.ToString(),
            ["time"] = (int)(Time.Now - time),
            ["letter"] = $"{language}_{letter}",
        };
        if (language == "ru")
            parameters["icon"] = SceneBuilder.DoChangeBoxIcon ? "pers" : "box";

        UsageReport.Send(new AppAnalyticsKey("gp", "sa"), parameters, "Send Game Firebase Analytics");
    }
}
