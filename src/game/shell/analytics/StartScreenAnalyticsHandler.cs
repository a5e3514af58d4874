using Quil.ToolKit.AnalyticsKeys;

namespace Glyphora;

/// <summary>Reports how the child moved through the map before starting a game, and which reading mode is set.</summary>
public sealed class StartScreenAnalyticsHandler : Behaviour
{
    private static readonly AppAnalyticsKey MainScreen = new("mn", "mainscreen");

    private static bool swipeUsed;
    private static bool arrowUsed;
    private static bool paginationUsed;

    public static void UseSwipe() => swipeUsed = true;

    public static void UseArrow() => arrowUsed = true;

    public static void UsePagination() => paginationUsed = true;

    public static void ResetData() => swipeUsed = arrowUsed = paginationUsed = false;

    public static void StartGame()
    {
        var ways = (paginationUsed ? "pagination/" : "") + (swipeUsed ? "swipe/" : "") + (arrowUsed ? "arrow" : "");
        if (ways != "")
            UsageReport.Send(MainScreen, new() { ["pagination"] = ways }, "Send MM Firebase Analytics");
    }

    public static void SendReadingMode() =>
        UsageReport.Send(MainScreen, new() { ["readingMode"] = Alphabets.instance.IsOneCharMode ? "spelling" : "phonics" });

    protected override void OnCreate() => ResetData();

    protected override void OnQuit() => StartGame();
}
