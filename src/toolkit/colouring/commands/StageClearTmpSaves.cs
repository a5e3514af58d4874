using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

/// <summary>"clear_tmp_saves": throws away unfinished colouring. So does the start of every script and of every scene.</summary>
[Stage("clear_tmp_saves")]
public sealed class StageClearTmpSaves : InstantCommand<StageClearTmpSaves>
{
    public static void OnScenarioInit() => Clear();

    public static void OnLevelWasLoaded() => Clear();

    protected override void Run(string commandName, string[] args) => Clear();

    private static void Clear()
    {
        StageDraw.ClearSequence();
        ContourDrawable.TemporarySaves_Clear();
    }
}
