/*
 * Writes the states of a character from the touch to its place on the board. Touched looks up a
 * silhouette and keeps it in quad, which steers the drag and the flight home. A drag ends by
 * arriving or by release; a release away from every free silhouette sends the character off screen
 * and back to Hidden. Settling moves the holder under Caught, whose child count decides whether
 * the round is won, and from then on the character only idles or cheers.
 */
using Assets.Scripts.Larko;
using Glyphora.Boxes;
using Glyphora.Content;
using Glyphora.Ending;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.MiniGames.HideAndSeek;

// A touched decoy shakes its head and leaves; a real character is carried to its silhouette, or runs off.
public sealed partial class HiderGraph
{
    private const string Touched = "Touched";
    private const float CatchingReach = 110;
    /// <summary>
    /// Multiplied by the scale of the board: at 1.1 a release counts within 319 units.
    /// </summary>
    private const float DroppingReach = 290;
    private const float RunningSpeed = 1300;

    /// <summary>
    /// Filled anew on each touch; null marks a decoy, so the states after Dragged may rely on a
    /// value.
    /// </summary>
    private readonly Var<SceneObject?> quad = new();

    private void WriteCatching()
    {
        graph.State(Touched)
            .Do(new CharactersStateSender { state = CharacterState.Touched })
            .Do(new FindNeededParentSilhouette { storeNeededGo = quad })
            .Do(Act.If(() => quad.Value is null, "Decoy"))
            .On("Decoy", "Refusing").Then("Dragged");

        graph.State("Refusing")
            .Do(Effect("Wrong", 0.3f), Act.Perform(() => Play(visual, CharacterNames.No)), Act.Delay(0.3f))
            .Do(() => NarratorGraph.Say(Cast.CharacterIn(holder.Transform)))
            .Then("Going out");

        // Coming within CatchingReach settles the character while it is still held; letting go
        // earlier leaves the decision to Dropped.
        graph.State("Dragged")
            .Do(TakeHold)
            .Do(Effect("PickUp", 0.35f), Act.TurnTo(0, 0.3f, Ease.OutBack))
            .Do(Act.ScaleTo(Var.From(() => Size * Flat(1.08f)), 0.2f, Ease.OutBack, holder))
            .Do(new FollowMouse_Number
            {
                sceneObject = holder, isPers = true, Vedro = quad, CheckedDistanceToVedro = CatchingReach,
                DistanceToCamera = HeldDistance, needRotateToZero = false, ArrivedEvent = Arrived, CustomMouseUpEvent = Released,
            })
            .Do(WatchForRelease())
            .On(Arrived, "Settling").On(Released, "Dropped");

        graph.State("Dropped")
            .Do(Act.If(IsOverAFreeSilhouette, Arrived))
            .On(Arrived, "Settling").Then("Running off");

        WriteRunningOff();
        WriteSettling();
    }

    private void WriteRunningOff()
    {
        // Set only when the run begins, so the move and its duration read it late: 2600 units take
        // 2 seconds.
        var exit = new Var<Vector3>();

        // A press during the run leads back to Touched, so the character can be caught again
        // before it hides.
        graph.State("Running off")
            .Do(new CharactersStateSender { state = CharacterState.UnTouched })
            .Do(Act.TurnTo(0, 0.2f), Act.ScaleTo(Var.From(() => Size), 0.2f, target: holder), Wobble(visual.SceneObject, 0.45f))
            .After(() =>
            {
                var place = holder.Transform.Position;
                // Left runs towards positive X and Right towards negative; with any other tag the
                // sign of X decides, so -200 leaves on the negative side and 0 on the positive.
                var heading = Cast.TagOf(holder.Transform) switch
                {
                    Cast.Left => 1,
                    Cast.Right => -1,
                    _ => MathF.CopySign(1, place.X),
                };
                exit.Value = place with { X = heading * (ScreenView.HalfWidth + Elbowroom), Z = place.Z + 1000 };
                visual[CharacterNames.Travel]!.WrapMode = WrapMode.Loop;
                visual.CrossFade(CharacterNames.Travel, 0.1f);
            })
            .Do(Effect("Whoosh", 0.25f))
            .Do(Act.MoveTo(exit, Var.From(() => holder.Transform.FlatDistanceTo(exit) / RunningSpeed), Ease.In, holder))
            .On(Pressed, Touched).Then(Hidden);
    }

    private void WriteSettling()
    {
        // The flight is faster from afar: 500 + 7 * 200 gives 1900 at 200 units. The offset equals
        // the depth between holder and silhouette, so the character keeps its own depth on the
        // way.
        graph.State("Settling")
            .Do(new CharactersStateSender { state = CharacterState.UnTouched }, Act.TurnTo(0, 0.15f))
            .Do(new Minies_FleLetterToMouse
            {
                owner = holder, target = quad, scaleTo = Var.From(() => Size),
                deltaP = Var.From(() => (holder.Transform.Position.Z - quad.Value!.Transform.Position.Z) * Vector3.Forward),
                speed = Var.From(() => 500 + 7 * holder.Transform.FlatDistanceTo(quad.Value!.Transform.Position)),
            })
            .After(() =>
            {
                Sparkles.Burst(holder.Transform.Position, scale: 1.6f);
                // This raises the child count that IsWon compares with the number of hiders.
                holder.Transform.SetParent(ground.Caught.Transform);
                // Both parents sit at the centre of the board, so the silhouette's local position
                // fits under Caught too, only nearer to the camera.
                holder.At(shadow.Value!.Transform.LocalPosition).Transform.LocalScale = sizeOnBoard;
            })
            .Do(Act.SetActive(false, shadow), new ChangeRotateForChildrens(), new SetCorrectZPos { parent = ground.Caught })
            .Do(Effect("Right", 0.4f))
            .Do(() => NarratorGraph.Say(ground.Sought))
            .Then("Glad");

        graph.State("Glad")
            .Do(Act.Perform(() => Play(visual, CharacterNames.Cheer)))
            .On(Cheer, "Cheering").Then("At home");

        // Has no following state, so the character rests here until it is pressed or told to
        // cheer.
        graph.State("At home")
            .Do(() => visual.CrossFade(CharacterNames.Idle))
            .On(Pressed, "Tickled").On(Cheer, "Cheering");

        graph.State("Tickled").Do(Effect("Jump", 0.3f)).Then("Glad");

        // Leads only back to itself, and the random pause keeps several characters from cheering
        // in step.
        graph.State("Cheering")
            .Do(Act.Perform(() => Play(visual, CharacterNames.Cheer)), Act.DelayBetween(0.9f, 1.5f))
            .Then("Cheering");
    }

    /// <summary>Ends the peek, and brings the holder to where the character is seen.</summary>
    private void TakeHold()
    {
        // Stopped first, so that the clip no longer moves what the next lines put in place.
        graph.Owner.Require<ClipPlayer>().Stop();
        holder.Transform.SetParent(ground.Running.Transform);
        Pers_NoFSM_Template.AnimZeroAction(graph.Owner.Transform);
        visual.SceneObject.Turned(0);
        visual.CrossFade(CharacterNames.Idle, 0.15f);
    }

    /// <summary>All silhouettes have one shape, so the child is right on any of them; the character finds its own.</summary>
    private bool IsOverAFreeSilhouette() => ground.Shadows.Transform.Children.Any(each =>
        each.SceneObject.ActiveSelf && each.FlatDistanceTo(holder.Transform.Position) < DroppingReach * ground.Scale);
}
