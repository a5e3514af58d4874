/*
 * Collects flags for the ways of moving through the map in state kept with the current game
 * instance, and sends them as one event. Creating the component clears the flags; the static
 * methods set them, and StartGame reports them without clearing them.
 */
using Quil.ToolKit.AnalyticsKeys;

namespace Glyphora;

/// <summary>Reports how the child moved through the map before starting a game, and which reading mode is set.</summary>
public sealed class StartScreenAnalyticsHandler : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    public static void UseSwipe() => Game.SwipeUsed = true;

    public static void UseArrow() => Game.ArrowUsed = true;

    public static void UsePagination() => Game.PaginationUsed = true;

    public static void ResetData() => Game.SwipeUsed = Game.ArrowUsed = Game.PaginationUsed = false;

    public static void StartGame()
    {
        var game = Game;
        // Swipe and pagination together give "pagination/swipe/"; the slash stays at the end
        // unless the arrow was used too.
        var ways = (game.PaginationUsed ? "pagination/" : "") + (game.SwipeUsed ? "swipe/" : "")
            + (game.ArrowUsed ? "arrow" : "");
        // A child who used none of the three ways causes no event.
        if (ways != "")
            UsageReport.Send(Game.MainScreen, new() { ["pagination"] = ways }, "Send MM Firebase Analytics");
    }

    public static void SendReadingMode() =>
        UsageReport.Send(Game.MainScreen, new() { ["readingMode"] = Alphabets.instance.IsOneCharMode ? "spelling" : "phonics" });

    protected override void OnCreate() => ResetData();

    /// <summary>
    /// Quitting reports the moves made so far, though no game was started.
    /// </summary>
    protected override void OnQuit() => StartGame();

    private sealed class State
    {
        public readonly AppAnalyticsKey MainScreen = new("mn", "mainscreen");
        public bool SwipeUsed;
        public bool ArrowUsed;
        public bool PaginationUsed;
    }
}
