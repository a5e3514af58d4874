/*
 * Plays the swim scene for the tests that derive from it. Begin picks the letter, enters the scene
 * and adds a listener that fills Heard. After that, Calm can clear the water, so that NewLetter
 * and Catch deal with one chosen letter at a time. The static properties look things up at each
 * use, so they need the scene loaded.
 */
using Glyphora.Content;
using Glyphora.MiniGames.SwimCatch;
using Glyphora.Tests.Shell;
using Quil.ToolKit.Enums;

namespace Glyphora.Tests.Swim;

/// <summary>The real swim scene, with a record of what it broadcasts.</summary>
public abstract class SwimTest : ShellTest
{
    protected List<string> Heard { get; } = [];

    protected static SwinCatchPlayerControl Swimmer => Scenes.FindFirst<SwinCatchPlayerControl>()!;

    protected static Transform Letters => Scenes.Find(SwimScene.LettersName)!.Transform;

    protected static SwimCatchLogic Logic => SwimCatchLogic.Instance;

    protected static int Stars => SwinCatchStarManager.instance!.starCount;

    protected override void Register()
    {
        base.Register();
        ContentModule.Register();
        SwimModule.Register();
    }

    /// <summary>Plays a letter whose main character is the given one, until the first letter is on its way.</summary>
    protected void Begin(string character)
    {
        // The first language that has the character wins; First throws if none has it.
        var (language, index) = Lessons.Languages
            .SelectMany(lessons => lessons.Value.Characters, (lessons, letter) => (lessons.Key, letter))
            .Where(each => Alphabets.instance.GetRightNameOfCharacter(each.letter.Value) == character)
            .Select(each => (each.Key, each.letter.Key)).First();
        State.currentLang = Enum.Parse<VornAppUILang>(language);
        (GameGlobals.NeededNumberNow.Value, LetterProgress.IsOneGame) = (index, true);
        Enter(GameScenes.Swim);
        StepUntil(() => Letters.ChildCount > 0);
        // Listening starts once a letter exists, so Heard lacks anything broadcast before.
        new SceneObject().WithGraph("Listener", graph =>
        {
            graph.State("Start");
            foreach (var name in (string[])[SwimEvents.RightCatch, SwimEvents.WrongCatch, SwimEvents.EndGame])
            {
                graph.State(name).Do(() => Heard.Add(name));
                graph.On(name, name);
            }
        });
        Step();
    }

    /// <summary>Stops the stream of letters, and takes away those that are under way.</summary>
    protected void Calm()
    {
        // The loop walks a copy, since destroying a letter changes its parent's children.
        Scenes.Find("Game")!.SetActive(false);
        foreach (var letter in Letters.Children.ToList())
            letter.SceneObject.DestroyNow();
    }

    protected SceneObject NewLetter(bool isRight)
    {
        // The choice reaches the next call through Logic's own state, so this must come first.
        Logic.GenerateLetterName(isRight);
        return Logic.CreateLetterWithSkin().At(Logic.EntryOf(0));
    }

    protected void Catch(SceneObject letter)
    {
        // The letter goes to the swimmer, not the reverse, and two frames let the game react.
        letter.At(Swimmer.Transform.Position);
        Step(2);
    }
}
