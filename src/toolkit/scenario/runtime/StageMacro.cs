using Quil.ToolKit.Scenario.Utils;

namespace Quil.ToolKit.Scenario.Stage;

/// <summary>"macro NAME KEY KEY=DEFAULT ...": gives the lines under it a name that any script may call from then on.</summary>
[Stage("macro", foldout: true)]
public sealed class StageMacro : InstantCommand<StageMacro>
{
    private static State Game => GameInstance.Current.Get<State>();

    public static Dictionary<string, ScenarioEntry> Macros => Game.Macros;

    /// <summary>
    /// Makes the block of one call. Its variables are the parameters, and its objects those of the calling lines.
    /// </summary>
    internal static StageNested Call(Stage parent, ScenarioEntry definition, ScenarioEntry call, string[] args)
    {
        var body = StageNested.Create(parent, definition);
        (body.Substitutes, body.ObjSubstitutes) = (BuildSubstitutes(definition, args), BuildObjSubstitutes(call));
        return body;
    }

    protected override void Run(string commandName, string[] args)
    {
        if (args is [{ Length: > 0 } name, ..])
            Macros[name] = Source!;
    }

    private static Dictionary<string, string> BuildSubstitutes(ScenarioEntry definition, string[] args) =>
        Words(definition.ValueData).Skip(2).Select(word => word.Split('=')).Index()
            .ToDictionary(parameter => parameter.Item[0], parameter => ArgAt(args, parameter.Index, ArgAt(parameter.Item, 1)));

    private static Dictionary<string, EngineObject?> BuildObjSubstitutes(ScenarioEntry call) =>
        call.Subentries.Select(entry => (entry.ValueData.Trim(), entry.ObjectData)).Prepend(("{}", call.ObjectData))
            .ToDictionary();

    private sealed class State
    {
        public readonly Dictionary<string, ScenarioEntry> Macros = [];
    }
}
