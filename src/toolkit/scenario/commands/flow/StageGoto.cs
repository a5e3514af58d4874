using System.Text.RegularExpressions;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"goto LABEL [loop]": skips forward to a label, or round to it with "loop". "@step1:3" picks one of three.</summary>
[Stage("goto")]
public sealed class StageGoto : InstantCommand<StageGoto>
{
    protected override void Run(string commandName, string[] args)
    {
        if (args is not [var label, ..])
            return;

        if (Regex.Match(label, "^([^0-9]*)([0-9]+:[0-9]+)([^0-9]*)$") is { Success: true, Groups: var parts })
            label = parts[1].Value + ParseIntDefault(parts[2].Value) + parts[3].Value;
        ScenarioThread.SetGoto(label, ArgsContain(args, "loop", 1));
    }
}
