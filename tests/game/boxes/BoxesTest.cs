using Glyphora.Boxes;
using Glyphora.Content;
using Glyphora.Tests.Shell;

namespace Glyphora.Tests.Boxes;

/// <summary>The real scene of the word game, without the screens that lead to it.</summary>
public abstract class BoxesTest : ShellTest
{
    protected static Playground Ground => Playground.Current;

    protected static List<SceneObject> InRow(string prefix) => Ground.Row.Tree().FindAll(each => each.Name.StartsWith(prefix));

    protected static T Variable<T>(SceneObject owner, string name) =>
        owner.Require<StateMachine>().Variables.Find<T>(name)!.Value;

    protected override void Register()
    {
        base.Register();
        ContentModule.Register();
        BoxesModule.Register();
    }

    /// <summary>Starts a round, and returns as soon as it is built.</summary>
    protected void Begin(string language, int letter, bool byLetters)
    {
        Choose(language, byLetters);
        GameGlobals.NeededNumberNow.Value = letter;
        Scenes.Load(GameScenes.Boxes);
        Step(3);
    }

    protected SceneObject WavingLetter(string key)
    {
        var machine = Scenes.FindAll<StateMachine>().First(each => each.Name == BoxesNames.Figure + key);
        StepUntil(() => machine.StateName == LetterGraph.Waving, 90);
        return machine.SceneObject;
    }
}
