using Quil.ToolKit.Extensions.Engine;
using StateMachineActions;

namespace Glyphora.Bubbles;

/// <summary>Leads the hint hand to a right bubble, when the child has not popped one for a while.</summary>
internal static class BubblePointer
{
    private const float Patience = 7;
    private const float HomeReach = 600;
    private const float BannerReach = 400;

    /// <summary>The hand comes from below, and touches beside the letter so that it does not hide it.</summary>
    private static readonly Vector3 Approach = new(500, -700), Beside = new(70, -90);

    /// <summary>The pointer is at work while it is active.</summary>
    public static SceneObject Build(SceneObject stage) => stage.Child("Pointer").Inactive().WithGraph("Pointer", Behave);

    private static void Behave(GraphBuilder graph)
    {
        var (round, pointer) = (BubbleRound.Current, graph.Owner);
        Var<SceneObject?> letter = new();

        graph.On(GraphEvents.UpdateTimer, "Rest");
        graph.State("Rest").Do(round.Hint.Hide).Do(Act.Delay(Patience)).Then("Look");
        graph.State("Pause").Do(round.Hint.Hide).Do(Act.Delay(0.6f)).Then("Look");
        graph.State("Look")
            .Do(new Bubbles_GetBubbleForHand
            {
                parent = round.Sky, rightName = round.LetterKey + "(Clone)", storeGObj = letter,
                finishEvent = "Found", restartEvent = "None",
            })
            .On("Found", "Fly").On("None", "Pause");
        graph.State("Fly")
            .Do(Act.If(() => IsRisky(letter.Value!.Transform.Position), "Risky"))
            .Do(() => round.Hint.Tap(pointer.At(letter.Value!.Transform.Position + Approach)))
            .Do(new Minies_FleLetterToMouse { target = letter, deltaP = Beside, speed = 1900 })
            .On("Risky", "Pause").Then("Point");
        graph.State("Point").Do(Act.When(() => !Follow())).Then("Pause");

        bool Follow()
        {
            if (letter.Value.OrNull()?.Transform.Position is not { } place)
                return false;

            pointer.At(place + Beside);
            return round.Hint.IsShown && Bubbles_GetBubbleForHand.IsWellInside(place * 0.9f) && !IsRisky(place);
        }
    }

    /// <summary>A child who followed the hand there might leave the game, by the home button or through a banner.</summary>
    private static bool IsRisky(Vector3 place) =>
        Vector2.Distance((Vector2)place, new(-ScreenView.HalfWidth, ScreenView.HalfHeight)) < HomeReach
        || (ZuliAdSettings.BannerEnable && place.Y < BannerReach - ScreenView.HalfHeight);
}
