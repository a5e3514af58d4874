using System.Collections;
using Assets.Scripts.Larko.PMScripts.LastLevel;
using Glyphora.Ending;
using Quil.ToolKit.Audio;
using StateMachineActions;

namespace Glyphora.MiniGames.SwimCatch;

// The flow of a round.
public sealed partial class SwimScene
{
    private const float SecondsBetweenLetters = 1.5f;

    /// <summary>The wrong catches and missed letters in a row after which right letters glow.</summary>
    private const int SlipsBeforeHelp = 2;

    /// <summary>Where the flowers of the first cheer open, in halves of the view from its middle.</summary>
    private static readonly (float X, float Y)[] CheerSpots =
        [(-0.55f, 0.2f), (0.55f, 0.3f), (0, 0.45f), (-0.3f, -0.35f), (0.35f, -0.3f)];

    private static StateAction Effect(string name, float volume) => Act.Run(() => Audio.PlaySound($"Effects/{name}", volume));

    private void Main(GraphBuilder graph)
    {
        var spawner = new SwimCatchLetterSpawner
        {
            skins = LetterHolders.BuildSkins(shelf),
            emptyParent = LetterHolders.BuildHolder(shelf),
            parentForLetters = letters,
            correctLetterIndex = letterIndex,
            character = swimmer,
        };
        var firework = SwimEffects.BuildFirework(shelf);

        graph.State("Call the swimmer")
            .Do(() => LetterProgress.CurrentLetter = letter)
            .Do(new LoadRightTemplateAct { num = letterIndex, letterEqTrue = false, storeTemplate = swimmer })
            .Do(() => swimmer.Value!.At(0, -4 * ScreenView.HalfHeight).Transform.SetParent(playerParent.Transform))
            .Do(new SwinCatchEnableComponents { Character = swimmer, isSwimCatch = true })
            .On(SwimEvents.SwimmerReady, "Show the letter");
        graph.State("Show the letter")
            .Do(Act.Delay(0.6f))
            .After(Effect("Appear", 0.5f), Act.Tween(0.5f, row.Reveal, Ease.OutBack))
            .After(Act.Run(SayLetter), Act.Delay(1.2f))
            .After(Effect("Whoosh", 0.3f), Act.Tween(0.6f, progress => row.Present(1 - progress)))
            .Then("Send a letter");
        graph.State("Send a letter")
            .Do(spawner, Act.Delay(SecondsBetweenLetters))
            .Then("Send a letter")
            .On(SwimEvents.Won, "Clear the way");
        graph.State("Clear the way")
            .Do(Act.Send(SwimEvents.Pop, EventTarget.All), Act.SetActive(false, hand.SceneObject))
            .Do(Act.Perform(Cheer))
            .On(SwimEvents.EndGame, "Celebrate");
        graph.State("Celebrate")
            .Do(SeeSwimmerOff)
            .Do(new Morvellan_DisableComponentsSwim { player = swimmer }, new SwimCatchFinal { Hand = hand.SceneObject })
            .Do(Effect("Win", 0.6f), Volley(), Act.Tween(0.7f, row.Present, Ease.OutBack), Act.Perform(row.Dance))
            .Do(Act.Delay(1.2f))
            .After(Volley(), Act.Perform(row.Dance), Act.Delay(0.6f))
            .After(Act.Run(SayLetter), Act.Delay(1.5f))
            .Then("End");
        graph.Ending("End", GameScenes.Bubbles, isLastGame: true, withFireworks: false);

        StateAction Volley() => new EndGameFirework { starGo = firework, countOfPoints = 4 };
    }

    /// <summary>
    /// Cheers the last catch at once, while the swimmer makes its way to the middle: without this, nothing marked the win until
    /// the swimmer had done its own cheer.
    /// </summary>
    private IEnumerator Cheer()
    {
        // Behind the swimmer, so as not to cover it as it cheers.
        Sparkles.Burst(swimmer.Value!.Transform.Position + Vector3.Forward * 300, scale: 2);
        foreach (var (x, y) in CheerSpots)
        {
            yield return Wait.Seconds(0.3f);
            var eye = Camera.Main!.Transform.Position;
            var spot = new Vector3(x * ScreenView.HalfWidth, y * ScreenView.HalfHeight, 0);
            Sparkles.Firework(spot + (eye with { Z = SwimCatchCharacterParams.Depth + 300 }));
        }
    }

    /// <summary>One that has no cheer of its own is still in the middle, where the letter is about to stand.</summary>
    private void SeeSwimmerOff()
    {
        Camera.Main!.Require<CameraFollowerController>().Enabled = false;
        swimmer.Value!.Require<SwinCatchPlayerControl>().OnFinishFinalAnimation();
    }

    /// <summary>Answers each catch. No state waits, so none is missed.</summary>
    private void Referee(GraphBuilder graph)
    {
        graph.State("Watch").On(SwimEvents.RightCatch, "Star").On(SwimEvents.WrongCatch, "Oops");
        graph.State("Oops").Do(Effect("Wrong", 0.6f)).Then("Watch");
        graph.State("Star")
            .Do(() => row.Light(stars.starCount, swimmer.Value!.Transform.Position))
            .Do(Effect("Pop", 0.5f), Act.If(() => stars.starCount >= stars.starForWin, "Enough"))
            .Do(SayLetter)
            .Then("Watch")
            .On("Enough", "Won");

        // The swimmer says its word now.
        graph.State("Won").Do(Hush).Do(Act.Send(SwimEvents.Won, EventTarget.All));
    }

    /// <summary>After a few slips, says the letter again and makes each right one glow until one is caught.</summary>
    private void Coach(GraphBuilder graph)
    {
        var slips = new Var<int>();
        var unmarked = $"{letter}(Clone)";
        graph.On(SwimEvents.RightCatch, "All is well");
        graph.On(SwimEvents.Won, "Rest");
        graph.State("All is well").Do(Act.Set(slips, 0)).Then("Watch");
        graph.State("Watch").On(SwimEvents.WrongCatch, "Slip").On(SwimEvents.Missed, "Slip");
        graph.State("Slip").Do(Act.Count(slips, SlipsBeforeHelp, "Help")).On("Help", "Remind").Then("Watch");
        graph.State("Remind").Do(Act.Delay(0.6f)).After(SayLetter).Then("Hint");
        graph.State("Hint")
            .Do(Act.When(() => letters.Transform.Find(unmarked) is not null))
            .After(Effect("Hint", 0.3f))
            .Do(new GetParamsHendHelp { owner = swimmer, lettersParent = letters, letter = letter, isVerticalMovement = !rises })
            .Then("Hint");
        graph.State("Rest");
    }
}
