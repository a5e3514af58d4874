using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>A command of the form "NAME [GLOBAL]" that puts an object into a variable: a local one when GLOBAL is 0.</summary>
public abstract class StoreCommand<TSelf> : InstantCommand<TSelf> where TSelf : StoreCommand<TSelf>, new()
{
    protected abstract SceneObject? Value { get; }

    protected sealed override void Run(string commandName, string[] args)
    {
        if (IntArgAt(args, 1, 1) != 0)
            ScenarioPlayer.SetObjVar(ArgAt(args, 0), Value, addBrackets: true);
        else
            SetObjVar(ArgAt(args, 0), Value, addBrackets: true);
    }
}
