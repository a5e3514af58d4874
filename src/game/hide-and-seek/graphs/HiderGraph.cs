/*
 * Builds the state machine that moves one character between its hiding place and an edge of the
 * screen. Write finds the character's silhouette and size first, then adds the states for hiding,
 * peeking and catching to the same graph. The event Come leads from Hidden through the choice of a
 * place and the slide in to Peeking; Leave, or the end of the wait there, leads through Going out
 * back to Hidden. The holder's parent changes on the way, and LogicGraph reads from it who is in
 * view.
 */
using System.Collections;
using Assets.Scripts.Larko;
using Glyphora.Content;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>A character, real or decoy, peeks in from an edge, teases, and hides again.</summary>
public sealed partial class HiderGraph(GraphBuilder graph)
{
    public const string Come = "Come";
    public const string Leave = "Leave";
    public const string Cheer = "Cheer";

    /// <summary>The state of a character that has come all the way in.</summary>
    public const string Peeking = "Peeking";

    private const string Hidden = "Hidden";
    private const int MostPlacesTried = 12;

    /// <summary>From a peeking place to the next one, and to any silhouette.</summary>
    private const float Elbowroom = 640;

    /// <summary>
    /// Handed to the search for a place as the length kept free beside the top left corner, on the
    /// top edge and on the left one.
    /// </summary>
    private const float ButtonCorner = 230;

    /// <summary>A decoy's wrapper is scaled to fill the screen; this brings it to the size of the others.</summary>
    private const float DecoyShrink = 0.29f;

    private const float LargestDecoy = 0.35f;

    private static readonly Vector3 OutOfSight = new(10000, 10000, 0);

    private readonly HidingGround ground = HidingGround.Current;
    /// <summary>
    /// The holder is what gets moved, scaled and given new parents, while the graph's owner inside
    /// it plays the slide. The owner therefore has to have a parent before this object is made.
    /// </summary>
    private readonly SceneObject holder = graph.Owner.Transform.Parent!.SceneObject;
    /// <summary>
    /// Plays the clips of the body, such as idling. The slides in and out belong to another player,
    /// on the owner itself, so the two do not replace each other.
    /// </summary>
    private readonly ClipPlayer visual = graph.Owner.Transform.GetChild(0).SceneObject.Require<ClipPlayer>();
    private readonly Var<SceneObject?> shadow = graph.Var<SceneObject?>("storeShadow");
    /// <summary>
    /// Written by the choice of a place and read by Slide, so that a character goes out by the edge
    /// through which it came in.
    /// </summary>
    private readonly Var<string> edge = "";
    private Vector3 sizeOnBoard;

    /// <summary>
    /// Means something only after Write has looked up the silhouette.
    /// </summary>
    private bool IsDecoy => shadow.Value is null;

    private Vector3 Size => sizeOnBoard * Flat(ground.Scale);

    public void Write()
    {
        // This has to come before the size, which is reckoned differently when no silhouette is
        // found.
        shadow.Value = ground.ShadowOf(holder.Transform);
        var scale = holder.Transform.LocalScale;
        // A decoy with a Y scale of 1 gets 0.29; one with 1.5 would get 0.435 and is held to 0.35.
        // A real character keeps its scale with its sign, so a mirrored one stays mirrored.
        sizeOnBoard = IsDecoy ? Flat(MathF.Min(scale.Y * DecoyShrink, LargestDecoy)) : scale;

        WriteHiding();
        WritePeeking();
        WriteCatching();
    }

    private void WriteHiding()
    {
        // Remembered while the holder still has its first parent, because Coming in moves it
        // elsewhere and Hidden has to bring it back.
        var home = holder.Transform.Parent;
        Var<float> halfWidth = 0, halfHeight = 0;
        var (place, isFree, tries) = (new Var<Vector3>(), new Var<bool>(), new Var<int>());

        // Each has a depth of its own, so that the pieces of two never mingle.
        var depth = (IsDecoy ? 0 : -1000) - 200f * holder.Transform.Parent!.Children.ToList().IndexOf(holder.Transform);

        graph.State(Hidden)
            .Do(() => holder.Transform.SetParent(home))
            .Do(() => (holder.Transform.Position, tries.Value) = (OutOfSight, 0))
            .Do(() => visual.Play(CharacterNames.Idle))
            .On(Come, "Choosing a place");

        // The scale is set before the search, which measures the character by it. A place too near
        // another character or a silhouette sends the state round again, with the tries counted
        // since Hidden; when they run out, the character goes back to Hidden and waits for the
        // next Come.
        graph.State("Choosing a place")
            .Do(() => holder.Transform.LocalScale = Size)
            .Do(new GetMainCameraParam { XSize = halfWidth, YSize = halfHeight })
            .Do(new StartPosForPryatkiForPers
            {
                parent = holder, zPos = depth,
                camSizeX = Var.From(() => 2 * halfWidth), camSizeY = Var.From(() => 2 * halfHeight),
                YSizePers = Var.From(() => ZuliAdSettings.BannerEnable ? 120f : 0), sizeHomeButton = ButtonCorner,
                TypeOfPersAnim = Cast.TagOf(holder.Transform), StoreVector = place, storeAnimSuff = edge,
            })
            .Do(new CheckPosForPikabooGO
            {
                posToTest = place, Parent1 = ground.Peeking, Parent2 = ground.Shadows,
                distance = Var.From(() => Elbowroom * ground.Scale), storeValue = isFree,
            })
            .Do(Act.If(() => isFree, "Free"), Act.Count(tries, MostPlacesTried, "Crowded"))
            .On("Free", "Coming in").On("Crowded", Hidden).Then("Choosing a place");

        // From here on the holder counts as in view and keeps others at a distance. The position
        // is set after the change of parent, so that the change cannot shift it.
        graph.State("Coming in")
            .Do(() => holder.Transform.SetParent(ground.Peeking.Transform))
            .Do(() => holder.Transform.Position = place)
            .Do(Effect("Jump", 0.2f), Slide(CharacterNames.PeekIn))
            .On(Pressed, Touched).On(Leave, "Going out").Then("Looking for its trick");

        graph.State("Going out")
            .Do(Slide(CharacterNames.PeekOut))
            .On(Pressed, "Caught going").Then(Hidden);

        // A decoy that is on its way just goes on.
        graph.State("Caught going").Do(Act.If(() => IsDecoy, "Decoy")).On("Decoy", "Going out").Then(Touched);
    }

    private void WritePeeking()
    {
        Var<string> clip = "", playerName = "";
        Var<SceneObject?> player = new();

        // An unknown character leaves the clip and the object's name as they were, so the step
        // after the lookup checks that the player really has the clip, and otherwise falls back to
        // the body and the common peeking clip.
        graph.State("Looking for its trick")
            .Do(new Pryatki_GetAnimParams
            {
                charName = Cast.CharacterIn(holder.Transform), storeAnim = clip, storeGO = playerName,
            })
            .Do(new GetChild1 { sceneObject = holder, childName = playerName, storeResult = player })
            .Do(() =>
            {
                // A few have no trick of their own.
                if (player.Value?.Get<ClipPlayer>()?[clip] is null)
                    (player.Value, clip.Value) = (visual.SceneObject, CharacterNames.Peek);
            })
            .Then(Peeking);

        // The wait starts once the trick has ended: 1 to 2 seconds for a decoy, 2.5 to 3.5 for a
        // real one. The event "Pointed at" enters this state anew, which repeats the trick and
        // restarts the wait, so the character does not slip away meanwhile.
        graph.State(Peeking)
            .Do(new PlayWithSound { sceneObject = player, animName = clip, Volume = 0.4f })
            .Do(Act.When(() => !player.Value!.Require<ClipPlayer>().IsPlayingClip(clip)))
            .After(() => visual.CrossFade(CharacterNames.Idle))
            .Do(Act.Delay(Var.From(() => IsDecoy ? Chance.Range(1f, 2f) : Chance.Range(2.5f, 3.5f))))
            .After(new SendEventToHandHint { handTemplate = ground.HintCarrier, eventName = "Pointed at" })
            .On(Pressed, Touched).On(Leave, "Going out").On("Pointed at", Peeking).Then("Going out");
    }

    /// <summary>Plays the clip of the present edge to its end.</summary>
    private StateAction Slide(string way) =>
        Act.Perform(() => Play(graph.Owner.Require<ClipPlayer>(), way + edge.Value, fade: 0));

    /// <summary>
    /// The clip is started before the first check, and the check is repeated once a frame. It must
    /// be a clip that ends, or the state that performs this would not move on by itself.
    /// </summary>
    private static IEnumerator Play(ClipPlayer player, string clip, float fade = 0.1f)
    {
        player.CrossFade(clip, fade);
        while (player.IsPlayingClip(clip))
            yield return null;
    }
}
