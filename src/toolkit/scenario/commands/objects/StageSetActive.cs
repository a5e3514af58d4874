/*
 * Switches the scene objects of its line and sublines on or off.
 */
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"setactive [0|1]".</summary>
[Stage("setactive")]
public sealed class StageSetActive : InstantCommand<StageSetActive>
{
    protected override void Run(string commandName, string[] args)
    {
        // Missing or unreadable text counts as 1, so a bare "setactive" activates.
        var active = IntArgAt(args, 0, 1) != 0;
        Targets<SceneObject>().ForEach(target => target.SetActive(active));
    }
}
