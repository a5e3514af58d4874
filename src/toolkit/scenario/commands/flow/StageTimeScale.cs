using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"timescale SCALE": the pace of game time, until another script starts or a scene loads.</summary>
[Stage("timescale")]
public sealed class StageTimeScale : InstantCommand<StageTimeScale>
{
    public static void OnScenarioInit() => Time.Scale = 1;

    public static void OnLevelWasLoaded() => OnScenarioInit();

    protected override void Run(string commandName, string[] args) => Time.Scale = FloatArgAt(args, 0);
}
