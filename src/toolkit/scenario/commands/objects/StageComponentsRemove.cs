/*
 * Destroys, on each target, the first component that matches each type name.
 */
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"components_remove TYPE...".</summary>
[Stage("components_remove")]
public sealed class StageComponentsRemove : ComponentsCommand<StageComponentsRemove>
{
    protected override void Apply(string commandName, SceneObject target, string typeName, Component? present)
    {
        // A Transform stays, even when the name of a base type matched it.
        if (present is not Transform)
            present?.Destroy();
    }
}
