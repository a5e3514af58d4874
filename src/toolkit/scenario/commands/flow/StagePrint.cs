using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Scenario.Stage;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>"print WORDS": writes the words, and the line's object, to the debug log.</summary>
[Stage("print")]
public sealed class StagePrint : InstantCommand<StagePrint>
{
    private static readonly ILog Log = LogFactory.CreateFor<StagePrint>();

    protected override void Run(string commandName, string[] args)
    {
        var text = string.Join(' ', args);
        if (MainObject<EngineObject>() is { } target)
            Log.Debug("{0} {1}", text, (target as SceneObject)?.Transform.Path ?? target.ToString());
        else
            Log.Debug("{0}", text);
    }
}
