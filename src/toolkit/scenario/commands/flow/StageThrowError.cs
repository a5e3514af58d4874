using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"throw_error [MESSAGE]": ends the script with an error.</summary>
[Stage("throw_error")]
public sealed class StageThrowError : Command<StageThrowError>
{
    public override void Init(string commandName, string[] args) =>
        throw new InvalidOperationException(ArgAt(args, 0, "throw_error"));
}
