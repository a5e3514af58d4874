using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Stage;

/// <summary>Gives a command class the creation function that the registry asks for.</summary>
public abstract class Command<TSelf> : Stage where TSelf : Command<TSelf>, new()
{
    public static TSelf Create(Stage? parent, ScenarioEntry? source) => (TSelf)new TSelf().Setup(parent, source);
}

/// <summary>A command that does all its work at once.</summary>
public abstract class InstantCommand<TSelf> : Command<TSelf> where TSelf : InstantCommand<TSelf>, new()
{
    public sealed override void Init(string commandName, string[] args)
    {
        Run(commandName, args);
        IsFinished = true;
    }

    protected abstract void Run(string commandName, string[] args);
}
