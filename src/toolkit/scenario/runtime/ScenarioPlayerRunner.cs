namespace Quil.ToolKit.Scenario.Utils;

/// <summary>The handle through which an editor's controls reach a player.</summary>
public sealed record ScenarioPlayerRunner(ScenarioPlayer Scenario);
