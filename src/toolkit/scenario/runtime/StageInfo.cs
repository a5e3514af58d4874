using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Stage;

/// <summary>A command of the registry, with its hooks for the start of any script and for the load of any scene.</summary>
public sealed record StageInfo(StageInfo.StageCreator Creator, Action? OnScenarioInit, Action? OnLevelWasLoaded, string CmdName,
    bool Foldout)
{
    public delegate Stage StageCreator(Stage parent, ScenarioEntry source);
}
