using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>A command whose arguments are names of component types, with or without their namespace.</summary>
public abstract class ComponentsCommand<TSelf> : InstantCommand<TSelf> where TSelf : ComponentsCommand<TSelf>, new()
{
    /// <param name="present">The object's component of that type, if it has one.</param>
    protected abstract void Apply(string commandName, SceneObject target, string typeName, Component? present);

    protected sealed override void Run(string commandName, string[] args)
    {
        foreach (var target in Targets<SceneObject>())
        {
            foreach (var typeName in args)
                Apply(commandName, target, typeName, target.Components.FirstOrDefault(each => IsA(each.GetType(), typeName)));
        }
    }

    private static bool IsA(Type? type, string name) =>
        type is not null && (type.Name == name || type.FullName == name || IsA(type.BaseType, name));
}
