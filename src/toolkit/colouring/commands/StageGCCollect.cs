using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

/// <summary>"gccollect": destroys all run-time assets of the colouring engine, those of visible zones too.</summary>
[Stage("gccollect")]
public sealed class StageGCCollect : InstantCommand<StageGCCollect>
{
    protected override void Run(string commandName, string[] args)
    {
        RuntimeAssets.GCCollect();
        RuntimeAssets.FreeUnused();
    }
}
