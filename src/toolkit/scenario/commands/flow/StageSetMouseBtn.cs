using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"setmousebtn BUTTON STATE": holds or lets go a button of the emulated mouse.</summary>
[Stage("setmousebtn")]
public sealed class StageSetMouseBtn : InstantCommand<StageSetMouseBtn>
{
    protected override void Run(string commandName, string[] args) =>
        MouseEmulator.Instance?.SetButton(IntArgAt(args, 0), IntArgAt(args, 1) != 0);
}
