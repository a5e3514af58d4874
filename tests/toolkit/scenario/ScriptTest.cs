using Quil.ToolKit.Scenario;
using Quil.ToolKit.Scenario.TextWithFields;

namespace Glyphora.Tests.Scenario;

/// <summary>Runs scripts in which "|" ends a line and "! say X" is heard by the test.</summary>
public abstract class ScriptTest : GameTest
{
    protected List<string> Said { get; } = [];

    protected SceneObject Root => field ??= new("root");

    protected IEnumerable<string> Errors => Logged.Where(line => line.Type == LogType.Error).Select(line => line.Text);

    protected int Finishes { get; private set; }

    protected override void Register() => Messenger.Subscribe<string>("say", Said.Add);

    protected ScenarioPlayer Begin(string script)
    {
        var player = Root.Add<ScenarioPlayer>();
        (player.InitOnStart, player.SourceCode) = (false, ScriptCompiler.Compile("test", script.Replace('|', '\n')));
        player.OnScenarioFinish += _ => Finishes++;
        Assert.True(player.TryStart());
        return player;
    }

    /// <summary>Gives the seconds that the script took.</summary>
    protected float Play(string script)
    {
        var (start, player) = (Time.Now, Begin(script));
        StepUntil(() => !player.IsPlaying());
        return Time.Now - start;
    }
}
