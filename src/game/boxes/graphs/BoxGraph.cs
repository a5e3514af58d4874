/*
 * Writes the states of one box, which run mostly in a line. After the fall the box waits in Open;
 * each Kaboom sends it through Counting and back until the count is full, and then it has its mark
 * sounded out, stretches and bursts. It stays in Bursting until ClearAway arrives. The variables
 * made in Write are shared by the steps of all these states.
 */
using System.Collections;
using Glyphora.Ending;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.Boxes;

/// <summary>A box falls into the row, counts its letters, sounds them out, and bursts with some parts of the character.</summary>
internal static class BoxGraph
{
    /// <summary>Removes what is left of a box that has burst.</summary>
    public const string ClearAway = "ClearAway";

    public static void Write(GraphBuilder graph)
    {
        var (shade, look) = (graph.Var<SceneObject?>("Ten_GO"), graph.Var<SceneObject?>("Box_Tex_GO"));
        var (needed, count) = (graph.Var<int>("countNeeded"), new Var<int>());
        var card = new Var<SceneObject?>();
        var mark = Var.From(() => graph.Owner.FindDescendant(BoxesNames.Mark));

        graph.State("Overhead").Do(Act.SetActive(false, shade), Act.Delay(graph.Var<float>("WaitTime"))).Then("Falling");

        graph.State("Falling").Do(Play(graph.Var("AnimName", ""))).Then("Landing");

        graph.State("Landing").Do(Act.SetActive(true, shade), Effect("Land", 0.35f), Play(graph.Var("PrigName", "")))
            .Then("Open");

        graph.State("Open").On(GraphEvents.Kaboom, "Counting");

        graph.State("Counting").Do(Act.Count(count, needed, "Full")).On("Full", "Full").Then("Open");

        // The first wait lets running speech end before the mark is told to sound out, and the
        // second holds the burst back until that is over as well.
        graph.State("Full")
            .Do(Act.Delay(0.35f))
            .After(WaitForQuiet())
            .After(Act.Send(MarkGraph.SoundOut, EventTarget.On(mark)), WaitForQuiet())
            .After(Act.ScaleTo(new Vector3(1.08f, 1.16f, 1), 0.18f, Ease.InBack, look))
            .Then("Bursting");

        // The card has to leave the look first, because the look is then shrunk to nothing and
        // destroyed with all that still hangs under it.
        graph.State("Bursting")
            .Do(() => card.Value = Playground.Current.Word.IsByLetters ? LeaveCard(look.Value!) : null)
            .Do(Effect("Pop", 0.6f), Act.Run(() => Sparkles.Burst(graph.Owner.Transform.Position + 200 * Vector3.Back)))
            .Do(Act.ScaleTo(Flat(0), 0.16f, Ease.In, look), Act.ScaleTo(Flat(0), 0.16f, Ease.In, shade))
            .Do(() => Playground.Current.Burst(graph.Owner.Transform.Position).ForEach(PartGraph.Release))
            .After(Act.Destroy(look), Act.Destroy(shade))
            .On(ClearAway, "Clearing away");

        graph.State("Clearing away").Do(Act.ScaleTo(Flat(0), 0.35f, Ease.InBack, card));

        StateAction Play(Var<string> clip) => Act.Perform(() => PlayThrough(graph.Owner.Require<ClipPlayer>(), clip));
    }

    /// <summary>A letter has no mark to stand on, and would be hard to read on the bare grass.</summary>
    private static SceneObject LeaveCard(SceneObject look)
    {
        var card = look.Descendant(BoxRecipes.Panel);
        card.Transform.SetParent(look.Transform.Parent);
        return card.Scaled(1.1f);
    }

    private static IEnumerator PlayThrough(ClipPlayer player, string clip)
    {
        // The loop below looks again once a frame, so a clip that repeats would keep the state
        // from ending.
        player.Play(clip);
        while (player.IsPlaying)
            yield return null;
    }
}
