using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>The event by which any script can say that its story is over.</summary>
public static class ScenarioStagesEnd
{
    public static event EventHandler<ScenarioEndEventArgs>? ScenarioEnd;

    public static void SendScenarioEnd() => ScenarioEnd?.Invoke(null, new());

    public sealed class ScenarioEndEventArgs : EventArgs;

    /// <summary>"end": raises the event. The script itself goes on.</summary>
    [Stage("end")]
    [Stage("End")]
    public sealed class StageEnd : InstantCommand<StageEnd>
    {
        protected override void Run(string commandName, string[] args) => SendScenarioEnd();
    }
}
