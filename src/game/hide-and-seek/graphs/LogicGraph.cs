/*
 * Runs a round from the first look at the silhouettes to the ending. Introducing bounces the
 * silhouettes and has the narrator say who is sought; Seeking then calls characters out until the
 * ground reports a win; Cheering clears the edges before the celebration. It steers the characters
 * by events alone and learns who is in view from the children of the ground's Peeking object.
 */
using System.Collections;
using Glyphora.Ending;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>A round of hide-and-seek: who peeks when, and the cheering once all are found.</summary>
internal static class LogicGraph
{
    private const int MostInView = 3;
    private const float DecoyShare = 0.6f;

    public static void Write(GraphBuilder graph)
    {
        var ground = HidingGround.Current;

        graph.State("Introducing")
            .Do(Act.Delay(0.9f))
            .After(Act.Perform(() => PointOutSilhouettes(ground)))
            .After(() => NarratorGraph.Say(ground.Sought))
            .Do(ground.PutOffHint)
            .Then("Seeking");

        // CallOut loops without end, so this state is left through the event that the second
        // action sends on a win.
        graph.State("Seeking")
            .Do(Act.Perform(() => CallOut(ground)), Act.When(() => ground.IsWon, "All found"))
            .On("All found", "Cheering");

        // Characters still in view need time to slide out, and a name may still be sounding. The
        // cheer waits for both, and the decoys are destroyed after it.
        graph.State("Cheering")
            .Do(Act.Send(HiderGraph.Leave, EventTarget.All), Act.Delay(0.8f))
            .After(Act.When(() => NarratorGraph.IsSilent && ground.Peeking.Transform.ChildCount == 0))
            .After(Act.Send(HiderGraph.Cheer, EventTarget.All), Act.Delay(0.7f))
            .After(Act.Destroy(ground.Decoys))
            .Then("Celebrating");

        graph.Ending("Celebrating", GameScenes.Swim, fireworksBehind: HideAndSeekGame.FireworksDepth);
    }

    private static IEnumerator PointOutSilhouettes(HidingGround ground)
    {
        foreach (var shadow in ground.Shadows.Transform.Children.OrderBy(each => each.Position.X))
        {
            shadow.SceneObject.WithGraph("Bounce", graph => graph.State("Bouncing")
                .Do(Effect("Plop", 0.3f), Act.ScaleTo(Flat(1.14f), 0.12f, Ease.Out))
                .After(Act.ScaleTo(Vector3.One, 0.6f, Ease.OutElastic)));
            yield return Wait.Seconds(0.22f);
        }
    }

    /// <summary>A decoy comes only while a real one is in view, so that there is always something to catch.</summary>
    private static IEnumerator CallOut(HidingGround ground)
    {
        var (peeking, waiting, decoys) = (ground.Peeking.Transform, ground.Waiting.Transform, ground.Decoys.Transform);
        while (true)
        {
            // With no real character in view the pool is the waiting ones, and the limit is
            // waived: three decoys alone in view do not keep a fourth, real one from being called.
            // An empty pool just lets this turn pass.
            var isRealInView = peeking.Children.Any(holder => ground.ShadowOf(holder) is not null);
            var pool = isRealInView && decoys.ChildCount > 0 && Chance.Value < DecoyShare ? decoys : waiting;
            if (pool.ChildCount > 0 && (!isRealInView || peeking.ChildCount < MostInView))
                StateMachine.SendTo(Chance.Pick(pool.Children).GetChild(0).SceneObject, HiderGraph.Come);

            yield return Wait.Seconds(Chance.Range(0.9f, 1.6f));
        }
    }
}
