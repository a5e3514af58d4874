using Quil.ToolKit.Scenario;

namespace KTools.Scripts.Services;

/// <summary>The game's door to the variables that all scripts share.</summary>
public static class ScenarioExtentions
{
    public static void SetScenarVariable(string paramName, string value) => ScenarioPlayer.GlobalVars[paramName] = value;
}
