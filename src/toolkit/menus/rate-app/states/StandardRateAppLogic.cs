using Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.States;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>Hands the rate menu's answer, and pauses, to the current state of the flow.</summary>
public sealed class StandardRateAppLogic : IRateAppLogic
{
    public IRateAppState? State { get; set; }

    public void ApplicationPaused(bool state) => State?.Execute(new PauseStateEventArgs { Paused = state });

    public void Rated(RateButtonEventArgs args, RateAppPreferences preferences)
    {
        // A cycle whose menu went with its scene never ended: its state would swallow the answer and hold the game up.
        if (State is TerminateState abandoned)
            State = abandoned.CreateEvaluation();

        State ??= new EvaluationState(RateAppEngine.Settings, preferences);
        State.Execute(args);
    }

    public void Closed(Action<RateAppFinishEventArgs>? sendAnalytics) =>
        sendAnalytics?.Invoke(new() { RateAppMenuClosed = true });
}
