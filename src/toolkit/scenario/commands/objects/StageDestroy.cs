using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"destroy [PATH]": destroys the objects, or what lies at a path below each.</summary>
[Stage("destroy")]
public sealed class StageDestroy : InstantCommand<StageDestroy>
{
    protected override void Run(string commandName, string[] args)
    {
        if (args is [var path, ..])
            Targets<Transform>().ForEach(target => target.Find(path)?.SceneObject.Destroy());
        else
            Targets<EngineObject>().ForEach(target => target.Destroy());
    }
}
