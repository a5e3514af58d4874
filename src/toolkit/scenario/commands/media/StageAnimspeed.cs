using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"animspeed FACTOR": the pace of later clips and sounds, until another script starts or a scene loads.</summary>
[Stage("animspeed")]
public sealed class StageAnimspeed : InstantCommand<StageAnimspeed>
{
    public static void OnScenarioInit() => ScenarioUtils.AnimSpeed = 1;

    public static void OnLevelWasLoaded() => OnScenarioInit();

    protected override void Run(string commandName, string[] args) => ScenarioUtils.AnimSpeed = FloatArgAt(args, 0);
}
