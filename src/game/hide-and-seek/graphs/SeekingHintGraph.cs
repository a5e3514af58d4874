/*
 * Watches for idleness and then shows where a peeking character belongs. Watching picks a real
 * character that is fully in view, Taking the character has a ghost of it put into the hand and
 * reads both ends of the way, and HintGraph adds the states that show the movement.
 */
using Glyphora.Boxes;
using StateMachineActions;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>When the child does nothing, a hand carries the ghost of a peeking character to its silhouette.</summary>
internal static class SeekingHintGraph
{
    private const float Patience = 5;

    private static readonly Color GhostTint = Color.White.WithAlpha(0.65f);

    public static void Write(GraphBuilder graph)
    {
        var ground = HidingGround.Current;
        // Looked up at every read, since the carrier's first child is wanted as it is then, not as
        // it was when the graph was written.
        var ghost = Var.From<SceneObject?>(() => ground.HintCarrier.Transform.GetChild(0).SceneObject);
        Var<Vector3> from = new(), to = new();
        Var<SceneObject?> character = new();
        Var<string> slotName = "";

        // If just decoys are in view, or characters still sliding, nothing is found and the watch
        // begins again, 0.3 seconds later at the soonest.
        graph.State("Watching")
            .Do(Act.Delay(0.3f))
            .After(Act.When(() => ground.IdleSeconds > Patience))
            .After(() => character.Value = ground.Peeking.GetAllInChildren<StateMachine>()
                .Find(each => each.StateName == HiderGraph.Peeking && ground.ShadowOf(each.Transform.Parent!) is not null)
                ?.SceneObject)
            .Do(Act.If(() => character.Value is not null, "Found"))
            .On("Found", "Taking the character").Then("Watching");

        graph.State("Taking the character")
            .Do(new Hand_GetPers
            {
                hand = ground.HintCarrier, typeLetterDetalPers012 = Hand_GetPers.CharacterMode, parentPicaboo = character,
                storePosFrom = from, storePosTo = to, neededName = slotName,
            })
            .Do(() => ghost.Value!.Named(slotName).WithGraph("Ghost", StandUp))
            .Do(() => ghost.Value!.GetAllInChildren<Renderer>().ForEach(piece => piece.Material.Color = GhostTint))
            .Then("Showing");

        HintGraph.WriteShowing(graph, ground.HintCarrier, from, to, ground.PutOffHint);
    }

    /// <summary>
    /// Holds the ghost's turn for 0.65 seconds, then brings it to zero within 0.7, so it is upright
    /// after 1.35.
    /// </summary>
    private static void StandUp(GraphBuilder graph) => graph.State("Standing up").Do(Act.Delay(0.65f)).After(Act.TurnTo(0, 0.7f));
}
