using Quil.ToolKit.Core.Common.Utils;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"components_add TYPE...": adds what is missing. Only the engine's types may leave out their namespace.</summary>
[Stage("components_add")]
public sealed class StageComponentsAdd : ComponentsCommand<StageComponentsAdd>
{
    protected override void Apply(string commandName, SceneObject target, string typeName, Component? present)
    {
        if (present is not null || (Find(typeName) ?? Find($"{typeof(Component).Namespace}.{typeName}")) is not { } type)
            return;

        target.Add(type);
    }

    private static Type? Find(string fullName) =>
        ReflectionUtils.FindType(fullName, type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract);
}
