/*
 * Writes a loop that begins and ends in Watching. Once the child has been idle for long enough, it
 * tries to take a loose part, then a waving letter, and goes back to Watching if there is neither.
 * Both ways fill the same from and to and leave a ghost under the carrier, so they can share
 * Showing and Leaving, which WriteShowing adds to a graph. AddHand builds the hand with the
 * picture that those states look up by name.
 */
using Assets.Scripts.Larko;
using Glyphora.Content;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.Boxes;

/// <summary>When the child does nothing, a hand carries the ghost of a part or of a letter to where it belongs.</summary>
public static class HintGraph
{
    public const float Depth = -7500;

    /// <summary>The name of the hand's picture, which is active only during a hint.</summary>
    public const string Picture = "Pointing hand";

    /// <summary>Sends the hand away, if it is there.</summary>
    public const string Interrupt = "Interrupt";

    private const float Patience = 5;

    public static void Write(GraphBuilder graph)
    {
        var ground = Playground.Current;
        var carrier = ground.HintCarrier;
        // Looked up on use, since the carrier has a ghost only while a hint is being given.
        var ghost = Var.From<SceneObject?>(() => carrier.Transform.GetChild(0).SceneObject);
        Var<Vector3> from = new(), to = new();
        Var<SceneObject?> letter = new();
        Var<string> name = "";

        graph.State("Watching")
            .Do(Act.Delay(0.3f))
            .After(Act.When(() => ground.IdleSeconds > Patience))
            .Then("Taking a part");

        graph.State("Taking a part")
            .Do(new Hand_GetPers
            {
                hand = carrier, typeLetterDetalPers012 = Hand_GetPers.PartMode, parentPicaboo = ground.LooseParts,
                parentSiluette = GameGlobals.BoxesCharacter, storePosFrom = from, storePosTo = to,
                finishEvent = "Taken", restartEvent = "None",
            })
            .On("Taken", "Outlining the part").On("None", "Looking for a letter");

        // The width follows the fineness of the ghost: 22 at a fineness of 1, 44 at 2.
        graph.State("Outlining the part")
            .Do(new BOX_SetOutlineShader
            {
                sceneObject = ghost, shaderName = BoxesShaders.Outline, mainTexInfluence = 1,
                sizeProp = BoxesShaders.OutlineSize, outlineSize = Var.From(() => 22 * Baking.FinenessOf(ghost.Value)),
                colorProp = BoxesShaders.OutlineColour, outlineColor = Color.White,
                mainColorProp = "_Color", mainOutlineColor = Color.White.WithAlpha(0.7f),
            })
            .Then("Showing");

        // Only a letter that stands still will do. Without one, letter becomes null, "Found" is
        // not sent, and the watch starts again.
        graph.State("Looking for a letter")
            .Do(() => letter.Value = ground.Running.GetAllInChildren<StateMachine>()
                .Find(each => each.StateName == LetterGraph.Waving)?.SceneObject)
            .Do(Act.If(() => letter.Value is not null, "Found"))
            .On("Found", "Taking the letter").Then("Watching");

        // The name starts out empty and is handed to the first step, so the ghost can be renamed
        // only after that step.
        graph.State("Taking the letter")
            .Do(new Hand_GetPers
            {
                hand = carrier, parentPicaboo = letter, parentSiluette = ground.Row,
                storePosFrom = from, storePosTo = to, neededName = name,
            })
            .Do(() => ghost.Value!.Named(name))
            .Do(new SetAlphaForLetter { letterGo = ghost })
            .Then("Showing");

        WriteShowing(graph, carrier, from, to, ground.PutOffHint);
    }

    /// <summary>Puts a hand with a graph on the stage, and gives the object under which it carries a ghost.</summary>
    public static SceneObject AddHand(SceneObject stage, Action<GraphBuilder> write)
    {
        var hand = stage.Child("Hint hand").At(0, 0, Depth);
        var carrier = hand.Child("Carrier");
        hand.Art("colouring/hint-hand", Picture).Inactive();
        hand.WithGraph("Hint", write);
        return carrier;
    }

    /// <summary>Adds the state "Showing", in which the hand carries its ghost, and the way back to "Watching".</summary>
    public static void WriteShowing(GraphBuilder graph, SceneObject carrier, Var<Vector3> from, Var<Vector3> to, Action onGone)
    {
        var (hand, picture) = (graph.Owner.Transform, graph.Owner.Descendant(Picture));

        // The tweens and the pause add up to 2.35 seconds (0.35 + 0.3 + 1.3 + 0.4), unless
        // Interrupt cuts them short. Both ends of the way take the hand's own depth in place of
        // the points' Z.
        graph.State("Showing")
            .Do(() => (hand.Position, picture.Transform.LocalScale) = (from.Value with { Z = Depth }, Flat(0)))
            .Do(Act.SetActive(true, picture), Effect("Hint", 0.35f), Act.ScaleTo(Flat(1.4f), 0.35f, Ease.OutBack, picture))
            .After(Act.ScaleTo(Flat(1.15f), 0.3f, target: picture))
            .After(Act.MoveTo(Var.From(() => to.Value with { Z = Depth }), 1.3f))
            .After(Act.Delay(0.4f))
            .On(Interrupt, "Leaving").Then("Leaving");

        // The carrier is shrunk along with its ghost, so it must get its scale of 1 back, or the
        // next ghost would be carried at size 0. onGone runs after that, just before the watch
        // begins anew.
        graph.State("Leaving")
            .Do(Act.ScaleTo(Flat(0), 0.2f, Ease.In, picture), Act.ScaleTo(Flat(0), 0.2f, Ease.In, carrier))
            .After(new DestroyAllChildrenGO { sceneObject = carrier }, Act.SetActive(false, picture))
            .Do(() => carrier.Scaled(1))
            .Do(onGone)
            .Then("Watching");
    }
}
