/*
 * Switches components on or off by type name; the base class looks up the first match on each
 * object and hands it to Apply.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"components_enable TYPE..." and "components_disable TYPE...".</summary>
[Stage("components_enable")]
[Stage("components_disable")]
public sealed class StageComponentsEnable : ComponentsCommand<StageComponentsEnable>
{
    protected override void Apply(string commandName, SceneObject target, string typeName, Component? present) =>
        present.SetEnabled(commandName == "components_enable");
}
