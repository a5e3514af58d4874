using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"parent": moves the objects of the lines below under the line's object, or to the top of the scene.</summary>
[Stage("parent", foldout: true)]
public sealed class StageParent : InstantCommand<StageParent>
{
    protected override void Run(string commandName, string[] args)
    {
        var parent = IterateGroup<Transform>(MainObject<EngineObject>(), useGroup: false).FirstOrDefault();
        Targets<Transform>(includeThis: false).ForEach(child => child.SetParent(parent));
    }
}
