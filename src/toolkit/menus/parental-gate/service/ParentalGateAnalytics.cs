/*
 * Sends one analytics event when a gate opens and another when it closes. Both event keys live in
 * a state object fetched from the current game instance, so they belong to that instance and not
 * to static fields here.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Parental.Gate.Enums;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Analytics;

/// <summary>Reports the opening and closing of gates.</summary>
public sealed class ParentalGateAnalytics
{
    private static State Game => GameInstance.Current.Get<State>();

    public static AnalyticsKey OpenEvent => Game.OpenEvent;
    public static AnalyticsKey CloseEvent => Game.CloseEvent;

    public void SendOpenEvent(string source, ParentalGateLogic logic, string design) => AnalyticsService.TrackEvent(
        OpenEvent.ToString(), new Dictionary<string, object?> { ["source"] = source, ["type"] = logic, ["menu"] = design });

    public void SendCloseEvent(int attempts, ParentalGateCloseAction action, string? age)
    {
        var parameters = new Dictionary<string, object?> { ["attempts"] = attempts, ["action"] = action };
        // The sum and swipe puzzles report a null answer, so the parameter is left out for them
        // instead of being sent empty.
        if (!string.IsNullOrEmpty(age))
            parameters["age"] = age;
        AnalyticsService.TrackEvent(CloseEvent.ToString(), parameters);
    }

    private sealed class State
    {
        public readonly AnalyticsKey OpenEvent = new VrkAnalyticsKey("sk", "openParentalGate");
        public readonly AnalyticsKey CloseEvent = new VrkAnalyticsKey("sk", "closeParentalGate");
    }
}
