using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"send METHOD [TEXT]": calls a method of the objects' components.</summary>
[Stage("send")]
public sealed class StageSend : InstantCommand<StageSend>
{
    protected override void Run(string commandName, string[] args)
    {
        if (args is [var method, ..])
            Targets<SceneObject>().ForEach(target => target.Send(method, ArgAt(args, 1)));
    }
}
