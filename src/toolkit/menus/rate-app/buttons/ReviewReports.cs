/*
 * Gives the rate buttons one way to announce an event and one shape for their analytics. Announce
 * reaches state machines before messenger listeners, and each side takes its own event name.
 */
using Quil.ToolKit.Analytics;

namespace Quil.ToolKit.StandardMenus.RateApp;

/// <summary>What both kinds of rate button tell the rest of the app.</summary>
internal static class ReviewReports
{
    public static void Announce(string machineEvent, string message)
    {
        StateMachine.Broadcast(machineEvent);
        Messenger.Dispatch(message);
    }

    public static void TrackButton(string action, bool reachedStore, int gateAttempts, bool usesGate) =>
        AnalyticsService.TrackEvent(
            ReviewSettingManager.CreateStringAnalyticsKey(action),
            new Dictionary<string, object?> { ["result"] = reachedStore, ["attempts"] = gateAttempts, ["pg"] = usesGate });
}
