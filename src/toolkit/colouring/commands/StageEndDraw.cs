using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

/// <summary>"enddraw [character] [reset]": closes the drawing sequence and makes its paintings final.</summary>
[Stage("enddraw")]
public sealed class StageEndDraw : InstantCommand<StageEndDraw>
{
    /// <summary>The preference, and the script variable, that holds the highest finished character.</summary>
    private const string EndPersKey = "[endpers]";

    public static void OnScenarioInit() => ScenarioPlayer.SetIntVar(EndPersKey, Prefs.GetInt(EndPersKey));

    /// <summary>Sets the highest finished character, which the paintings' keeping saves.</summary>
    public static void EndPers(int currPersID, bool resetPersID)
    {
        var highest = resetPersID ? currPersID : Math.Max(currPersID, Prefs.GetInt(EndPersKey));
        ScenarioPlayer.SetIntVar(EndPersKey, highest);
        Prefs.SetInt(EndPersKey, highest);
    }

    protected override void Run(string commandName, string[] args)
    {
        EndPers(IntArgAt(args, 0), ArgsContain(args, "reset", 1));
        StageDraw.ClearSequence();
        ContourDrawable.TemporarySaves_MakeFinal();
        ScenarioPlayer.SetBoolVar(StageDraw.EndDrawVariable, true);
        RuntimeAssets.FreeUnused();
    }
}
