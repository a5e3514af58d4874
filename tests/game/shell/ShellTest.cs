using Glyphora.UI;

namespace Glyphora.Tests.Shell;

/// <summary>The services, and an empty stage in the place of the start screen and of each game.</summary>
public abstract class ShellTest : ToolkitTest
{
    protected static int SceneIndex => Scenes.Active.Index;

    protected static void Choose(string language, bool byLetters)
    {
        State.currentLang = Enum.GetValues<Quil.ToolKit.Enums.VornAppUILang>().First(each =>
        {
            State.currentLang = each;
            return State.currentLangStr == language;
        });
        Alphabets.instance.IsOneCharMode = byLetters;
    }

    protected override void Register()
    {
        base.Register();
        GameScenes.Register(GameScenes.StartScreen, stage => stage.SetStage(LevelType.MainScreen).Hud.MusicButton(isLeft: false));
        GameScenes.Register(GameScenes.Platform, stage => stage.SetStage(LevelType.PlatformGame));
        GameScenes.Register(GameScenes.Boxes, stage => stage.SetStage(LevelType.BoxesGame));
        GameScenes.Register(GameScenes.HideAndSeek, stage => stage.SetStage(LevelType.HideAndSeekGame));
    }

    /// <summary>Loads a scene and lets it fade in.</summary>
    protected void Enter(int scene)
    {
        Scenes.Load(scene);
        StepSeconds(1.5f);
    }

    /// <summary>Runs an action in a graph of its own, and gives the state that its event "next" or "exit" led to.</summary>
    protected string Perform(StateAction action)
    {
        var owner = new SceneObject().WithGraph("test", graph =>
        {
            graph.State("acting").Do(action).On("next", "next").On("exit", "exit");
            graph.State("next");
            graph.State("exit");
        });
        Step(2);
        return owner.Require<StateMachine>().StateName;
    }

    /// <summary>The parameters of each analytics event of a name, as "a=1 b=2".</summary>
    protected string[] Reported(string name) =>
    [
        .. Analytics.Events.Where(each => each.Name == name)
            .Select(each => string.Join(' ', each.Parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"))),
    ];
}
