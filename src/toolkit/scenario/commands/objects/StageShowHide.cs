using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"show [all] [B=0] [NB=0]" and "hide": switches components; B and NB spare the behaviours or the rest.</summary>
[Stage("show")]
[Stage("hide")]
public sealed class StageShowHide : InstantCommand<StageShowHide>
{
    protected override void Run(string commandName, string[] args)
    {
        foreach (var target in Targets<SceneObject>())
        {
            target.EnableAllComponents(commandName == "show", recursive: ArgsContain(args, "all"),
                nonBehaviors: FindIntArg(args, "NB", 1) != 0, behaviors: FindIntArg(args, "B", 1) != 0);
        }
    }
}
