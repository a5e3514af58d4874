using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"fixedstep [SECONDS]": the length of the fixed step.</summary>
[Stage("fixedstep")]
public sealed class StageFixedStep : InstantCommand<StageFixedStep>
{
    protected override void Run(string commandName, string[] args) => Time.FixedDelta = FloatArgAt(args, 0, 0.02f);
}
