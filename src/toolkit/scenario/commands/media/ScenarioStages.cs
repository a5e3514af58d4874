using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>Holds the command that stops sounds; the registry of the same name is in the stage namespace.</summary>
public static class ScenarioStages
{
    /// <summary>"soundstop CLIP": ends every sound of that clip name.</summary>
    [Stage("soundstop")]
    public sealed class StageSoundStop : InstantCommand<StageSoundStop>
    {
        protected override void Run(string commandName, string[] args) => Audio.Audio.AbortSound(ArgAt(args, 0));
    }
}
