/*
 * Builds the state graph of one letter, from its escape to its rest in the word. Write adds the
 * states in groups that reach each other by name. The steps share the fields: Carrier is the
 * holder that is moved and scaled, figure has the clips and the collider, and clip, goal and
 * shadow pass values from one step to the next. A press in a Catchable state leads to Held and on
 * to Dragged, which ends in Sticking or in a hop back to Waving.
 */
using Assets.Scripts.Larko;
using Quil.ToolKit.Extensions.Engine;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.Boxes;

/// <summary>A letter of the word: it escapes from its box, keeps coming back to tease, and is carried home.</summary>
/// <remarks>The graph runs on the figure. It moves the figure's parent, which is gone once the letter has stuck.</remarks>
public sealed partial class LetterGraph(GraphBuilder graph)
{
    /// <summary>Calls a waiting letter onto the screen.</summary>
    public const string Come = "Come";

    /// <summary>The state of a letter that stands still, within reach.</summary>
    public const string Waving = "Waving";

    private const string Held = "Held";
    private const float LooseScale = 0.34f;

    /// <summary>From a letter's middle to its soles, at scale 1.</summary>
    private const float LegReach = 570;

    private static readonly string[] Limbs = ["SHOULDER_L", "SHOULDER_R", "HIP_L", "HIP_R"];

    private readonly SceneObject figure = graph.Owner;
    private readonly Var<SceneObject?> letter = graph.Owner.Transform.Parent?.SceneObject;
    private readonly Var<SceneObject?> row = GameGlobals.ShadowsParent;
    private readonly Var<SceneObject?> shadow = new();
    private readonly Var<string> clip = "";
    /// <summary>
    /// Read in "Appearing", before the graph rescales the letter; the height of the jump and the
    /// size during a drag are measured by it.
    /// </summary>
    private float scaleInBox;
    private Transform[] ownShadows = [];

    private static Playground Ground => Playground.Current;

    /// <summary>
    /// Usable until StickingAction destroys the holder; steps that run later have to go through
    /// figure.
    /// </summary>
    private Transform Carrier => letter.Value!.Transform;

    public void Write()
    {
        WriteEscape();
        WriteRun();
        WritePeek();
        WriteDrag();
        WriteSticking();
    }

    private void WriteEscape()
    {
        var aside = graph.Var<float>("XPosForJump");
        // The 60 lets the feet sink below the row's top edge: at a scale of 0.2 the middle stands
        // 102 above it, while the soles reach 114 down.
        var lid = Var.From(() =>
            (Carrier.Position + aside.Value * Vector3.Right) with { Y = Ground.RowBounds.Max.Y + (LegReach - 60) * scaleInBox });

        graph.State("Unseen")
            .Do(() =>
            {
                figure.With<SortingGroup>();
                Show(false);
            })
            .Do(Touchable(false), Act.Delay(graph.Var<float>("WaitTime")))
            .Then("Appearing");

        graph.State("Appearing")
            .Do(new DestroyAllChildsWithName { neededObject = figure, nameToDestroy = RoundGraph.PaintingLoader })
            .Do(() => (scaleInBox, clip.Value) = (Carrier.LossyScale.Y, "POYAVLENIYE"))
            .Do(() => Show(true))
            .Do(Effect("Appear", 0.18f), Voiced(clip, volume: 0, then: "Shown"))
            .On("Shown", "Springing out");

        // The letter becomes touchable only after the jump, so that a press cannot catch it
        // halfway out of the box.
        graph.State("Springing out")
            .Do(Join(() => Ground.Running), Voiced("VSPRIG", 0.2f), Act.Delay(0.17f))
            .After(Act.MoveTo(lid, 0.5f, Ease.Out))
            .After(new Tobrin_AnimZeroAction(), Touchable(true))
            .Then("Gloating");

        // The goal lies 2000 to 3000 to the left or right, and OnGrass then brings its height and
        // depth onto the meadow. Speed must be set here, because "Running off" divides by it.
        Catchable("Gloating")
            .Do(Act.Delay(0.2f))
            .After(Pose("HEAR_RADOST"), Act.Delay(graph.Var<float>("WaitTime2")))
            .After(new BOX_PosForRazbeganiye { sceneObject = letter, StoreV3 = goal })
            .Do(() => (goal.Value, speed) = (OnGrass(goal.Value), FleeingSpeed))
            .Then("Running off");
    }

    private void WriteDrag()
    {
        var length = new Var<float>();
        // ownShadows must be filled here, before "Dragged" and "Dropped" measure their reach by
        // it. If something is being said already, the letter's name is left out.
        graph.State(Held)
            .Do(Join(() => Ground.Caught), Effect("PickUp", 0.35f))
            .Do(() => ownShadows = [.. row.Value!.ShadowsOf(letter.Value!).Select(each => each.Transform)])
            .Do(new BOX_AddShadowBlink { parentShadow = row, parentGo = letter })
            .Do(new PickRandomString { strings = ["PodPalcem", "PodPalcem_1"], storeString = clip })
            .Do(Act.If(() => Ground.IsQuiet, "Say", "Hush"))
            .On("Say", "Saying its name").On("Hush", "Dragged");

        graph.State("Saying its name")
            .Do(new BOX_SayLetter { Letter = Var.From(() => Carrier.Name), isBoxes = true, storeLength = length })
            .Do(() => Ground.Speak(length))
            .Then("Dragged");

        // Sized at 1.25 times the scale in the box, but at least 0.26: 0.2 gives 0.26, 0.3 gives
        // 0.375. Shadows are tested only after 0.4 seconds of dragging, so a letter picked up
        // beside one is not caught at once.
        graph.State("Dragged")
            .Do(new PlayWithSound { animName = clip, LoopMode = true, anotherSound = true, Volume = 0.08f })
            .Do(Act.ScaleTo(Var.From(() => Flat(MathF.Max(1.25f * scaleInBox, 0.26f))), 0.25f, Ease.OutBack, letter))
            .Do(new FollowMouse_Number
            {
                sceneObject = letter, isLetter = true, shadowsParent = row, goParents = letter, shadowStore = shadow,
                CheckedDistanceToVedro = ReachOfNearestShadow(0.45f), timeToWait = 0.4f, DistanceToCamera = HeldDistance,
                needRotateToZero = false, ArrivedEvent = Arrived, CustomMouseUpEvent = Released,
            })
            .Do(WatchForRelease())
            .On(Arrived, "Sticking").On(Released, "Dropped");

        // A drop allows the full reach, against 0.45 of it during the drag, so letting go near a
        // shadow is enough.
        graph.State("Dropped")
            .Do(new BOX_RemoveShadowBlink { ParentShadow = row, isLetter = true })
            .Do(new PickShadowEventScript
            {
                ParentShadow = row, ParentGO = letter, store = shadow, Distance = ReachOfNearestShadow(1),
                CorrectShadowFounded = Arrived, Not = "Missed",
            })
            .On(Arrived, "Sticking").On("Missed", "Hopping back");

        // Looks for a place up to 460 to either side, then sets goal beyond the edge on the side
        // where it landed, for "Running off" to use after the waving.
        Catchable("Hopping back")
            .Do(Join(() => Ground.Running), Effect("Wrong", 0.3f), Pose("HEAD_UDIVLENIE"))
            .Do(() => ChooseStop(Carrier.Position.X - 2 * Elbowroom, Carrier.Position.X + 2 * Elbowroom))
            .Do(Act.MoveTo(Var.From(() => OnGrass(Carrier.Position with { X = stop })), 0.6f, Ease.OutBounce, letter))
            .Do(Act.ScaleTo(Flat(LooseScale), 0.4f, target: letter), Act.Delay(0.8f))
            .After(() => goal.Value = OnGrass(Carrier.Position with { X = Maths.Sign(Carrier.Position.X) * Offstage }))
            .Then(Waving);
    }

    private void WriteSticking()
    {
        var (scale, hover) = (new Var<Vector3>(), new Var<Vector3>());
        var face = figure.Descendant("FACE");

        // At full size the face would cut the top off an I, and make a small letter of it.
        var smallFace = face.Transform.LocalScale * Flat(0.72f);
        // StickingParams has to fill scale and hover before the tweens read them. StickingAction
        // then replaces shadow with the wrapper of the box, so the Kaboom must come after it to go
        // there and not to the destroyed shadow.
        graph.State("Sticking")
            .Do(new BOX_RemoveShadowBlink { ParentShadow = row, isLetter = true }, Touchable(false), Pose("LETTER_0"))
            .Do(new StickingParams { shadowObj = shadow, parentGo = letter, shadowScale = scale, startPos = hover })
            .Do(Act.MoveTo(hover, 0.2f, Ease.Out, letter), Act.ScaleTo(scale, 0.2f, Ease.Out, letter))
            .Do(Act.Tween(0.2f, TuckLimbsAway), Act.ScaleTo(smallFace, 0.2f, target: face))
            .After(new StickingAction { shadowObj = shadow, parentGo = letter })
            .Do(Effect("Snap"), Pose("HEAR_RADOST"), Act.Send(GraphEvents.Kaboom, EventTarget.On(shadow)))
            .Then(WordMember.Resting);

        graph.RestInWord(
            Act.Run(() => Ground.Speak(SecondsToSay(BoxesNames.KeyOf(figure.Name), isSyllable: false))),
            new Marka_Sounds { onlySyl = true },
            Pose("LETTER_PRIZHOK"));
    }

    private State Catchable(string name) => graph.State(name).On(Pressed, Held);

    private StateAction Join(Func<SceneObject> holder) => Act.Run(() => Carrier.SetParent(holder().Transform));

    private StateAction Touchable(bool isOn) => Act.Run(() => figure.Require<BoxCollider>().Enabled = isOn);

    /// <summary>
    /// The name is read when the step runs, so a clip chosen by an earlier step counts. LETTER_0
    /// takes over at once, other clips blend in over 0.12 seconds.
    /// </summary>
    private StateAction Pose(Var<string> name) =>
        Act.Run(() => figure.Require<ClipPlayer>().CrossFade(name, name == "LETTER_0" ? 0 : 0.12f));

    private static PlayWithSound Voiced(Var<string> name, float volume, float speed = 1, string? then = null) =>
        new() { animName = name, Volume = volume, Speed = speed, anotherSound = volume > 0, finishEvent = then };

    /// <summary>A distance that takes in only the nearer of two equal shadows, and that only if it is within reach.</summary>
    private Var<float> ReachOfNearestShadow(float share) => Var.From(() =>
    {
        // With a row 300 high the full reach is 165, or 74.25 at a share of 0.45. Shadows 40 and
        // 60 away narrow that to 41, which takes in only the first; a lone one 200 away changes
        // nothing and stays out of reach.
        var reach = share * MathF.Max(130, 0.55f * Ground.RowBounds.Size.Y);
        foreach (var each in ownShadows)
        {
            // StickingAction destroys the shadow that it fills, so the list can hold dead ones.
            if (each.IsAlive())
                reach = MathF.Min(reach, each.FlatDistanceTo(Carrier.Position) + 1);
        }

        return reach;
    });

    private void Show(bool isShown)
    {
        figure.Descendant("HEAD").SetActive(isShown);
        figure.Descendant("BODY_CONTROL").SetActive(isShown);
    }

    /// <summary>In a word, arms and legs would only get in the way of reading.</summary>
    private void TuckLimbsAway(float progress)
    {
        foreach (var name in Limbs)
        {
            var limb = figure.Descendant(name);
            // The sign keeps a mirrored limb mirrored while it shrinks: at a progress of 0.25 a
            // negative X becomes -0.75 and Y 0.75. At 1 the limb is switched off.
            limb.Scaled(Maths.Sign(limb.Transform.LocalScale.X) * (1 - progress), 1 - progress).SetActive(progress < 1);
        }
    }
}
