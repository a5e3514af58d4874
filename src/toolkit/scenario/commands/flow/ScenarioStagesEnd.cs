using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>The event by which any script can say that its story is over.</summary>
public static class ScenarioStagesEnd
{
    private static State Game => GameInstance.Current.Get<State>();

    public static event EventHandler<ScenarioEndEventArgs>? ScenarioEnd
    {
        add => Game.ScenarioEnd += value;
        remove => Game.ScenarioEnd -= value;
    }

    public static void SendScenarioEnd() => Game.ScenarioEnd?.Invoke(null, new());

    public sealed class ScenarioEndEventArgs : EventArgs;

    /// <summary>"end": raises the event. The script itself goes on.</summary>
    [Stage("end")]
    [Stage("End")]
    public sealed class StageEnd : InstantCommand<StageEnd>
    {
        protected override void Run(string commandName, string[] args) => SendScenarioEnd();
    }

    private sealed class State
    {
        public EventHandler<ScenarioEndEventArgs>? ScenarioEnd;
    }
}
