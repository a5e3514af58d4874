/*
 * Gives StoreCommand the player's own scene object to store under the line's first argument.
 */
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>Stores the player's own object.</summary>
[Stage("getscenario", foldout: true)]
public sealed class StageGetScenario : StoreCommand<StageGetScenario>
{
    protected override SceneObject Value => ScenarioPlayer.SceneObject;
}
