using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.LegacyDrawing.ScenarioCommands;

/// <summary>
/// "loadtex [children=1] [reset=0] [var=NAME] OBJECTS": shows the zones' saved paintings. Reset 1 makes them blank instead,
/// any other reset does both; the variable tells whether any zone has a painting afterwards.
/// </summary>
[Stage("loadtex")]
public sealed class StageLoadTex : InstantCommand<StageLoadTex>
{
    protected override void Run(string commandName, string[] args)
    {
        var (withChildren, reset) = (FindIntArg(args, "children", 1) != 0, FindIntArg(args, "reset"));
        var zones = GatherObjects<SceneObject>().OfType<SceneObject>()
            .SelectMany(obj => withChildren
                ? obj.GetAllInChildren<ContourDrawable>(includeInactive: true)
                : obj.GetAll<ContourDrawable>())
            .ToList();
        foreach (var zone in zones)
            LoadTex(zone, reset);

        if (FindArg(args, "var") is { Length: > 0 } variable)
            ScenarioPlayer.SetBoolVar(variable, zones.Exists(zone => zone.UserPaintingExists), addBrackets: true);
    }

    private static void LoadTex(ContourDrawable zone, int reset)
    {
        if (reset != 0)
            zone.ResetDrawable();
        if (reset != 1)
            zone.ForceLoadUserPainting();
    }
}
