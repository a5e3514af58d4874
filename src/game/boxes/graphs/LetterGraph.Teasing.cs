/*
 * Writes the states in which a letter roams. From Waiting, the event Come leads to a peek at an
 * edge or to a run, and a peek that finds no room turns into a run. A run fills start, goal and
 * stop, slows down at stop, waves there, and goes on to goal and back to Waiting. The drag joins
 * in at Waving and the escape at Running off, so both have to set goal first, and the escape speed
 * too.
 */
using Assets.Scripts.Larko;
using StateMachineActions;
using static Glyphora.Boxes.BoxesActs;

namespace Glyphora.Boxes;

// How a loose letter shows itself: it runs across the meadow and stops to wave, or peeks in at an edge.
public sealed partial class LetterGraph
{
    private const float RunningSpeed = 560;
    private const float FleeingSpeed = 1300;
    private const float ShareOfPeeks = 0.25f;
    /// <summary>
    /// Marks a letter without a stopping place; it is so far off that it narrows no other letter's
    /// choice in ChooseStop.
    /// </summary>
    private const float Nowhere = float.MaxValue;

    /// <summary>The room that a loose letter needs to each side.</summary>
    private const float Elbowroom = 230;

    /// <summary>Above this a letter would stand on the far hills.</summary>
    private const float HighestOnGrass = 40;

    private readonly Var<Vector3> goal = new();
    private readonly Var<Vector3> start = new();
    /// <summary>
    /// A graph variable, so that other letters can find it by name in ChooseStop.
    /// </summary>
    private readonly Var<float> stop = graph.Var("stop", Nowhere);
    private float speed;

    private static float Offstage => ScreenView.HalfWidth + 2 * Elbowroom;

    /// <summary>The nearest point at which a letter stands on the meadow, behind the boxes.</summary>
    private static Vector3 OnGrass(Vector3 point)
    {
        // The lower bound wins over the upper. The soles reach 570 * 0.34 = 193.8 below the
        // middle, so a row top at -200 allows a Y from -6.2 to 40, while one at 0 gives 193.8 for
        // any lower point.
        var lowest = Ground.RowBounds.Max.Y + LegReach * LooseScale;
        return new(point.X, MathF.Max(lowest, MathF.Min(point.Y, HighestOnGrass)), MathF.Max(point.Z, -1100));
    }

    private void WriteRun()
    {
        var resting = Var.From(() => Carrier.Position with { X = stop });
        var dash = Var.From(() => Maths.Sign(goal.Value.X) * 1.4f * RunningSpeed * Vector3.Right);

        graph.State("Waiting")
            .Do(Join(() => Ground.Waiting), Pose("LETTER_0"))
            .Do(() => letter.Value!.At(10 * ScreenView.WidestHalfWidth, 0).Scaled(LooseScale))
            .On(Come, "Choosing a way");

        graph.State("Choosing a way").Do(Act.If(() => Chance.Value < ShareOfPeeks, "Peek", "Run"))
            .On("Peek", "Looking for an edge").On("Run", "Running in");

        // The order matters: the first step writes start and goal, OnGrass corrects them, and stop
        // and clip are worked out from the result. With a start X of 1000 and a goal X of -1000,
        // the stop is drawn between 550 and -200.
        Catchable("Running in")
            .Do(new LetterMovements
            {
                owner = letter, parentForBoxes = row, storeStartPosition = start, storeEndPosition = goal,
                globalSameStartDirection = Ground.RunBalance,
            })
            .Do(() => (Carrier.Position, goal.Value) = (OnGrass(start), OnGrass(goal)))
            .Do(() => ChooseStop(0.55f * start.Value.X, 0.2f * goal.Value.X))
            .Do(Join(() => Ground.Running), ChooseRun(), Pose(clip))
            .Do(new MoveByDir { owner = letter, speed = dash })
            .Do(new IsLetterInsideScreen { owner = letter, sendEvent = "Inside" })
            .On("Inside", "Slowing down");

        Catchable("Slowing down")
            .Do(Act.MoveTo(resting, Var.From(() => 1.4f * Carrier.FlatDistanceTo(resting) / RunningSpeed), Ease.Out, letter))
            .Then(Waving);

        // The pauses add up to 4.8 seconds, and "Pointed at" begins them anew. Speed is set back
        // to a run, since a letter fresh from its box flees at 1300.
        Catchable(Waving)
            .Do(() => (stop.Value, speed) = (Carrier.Position.X, RunningSpeed))
            .Do(Pose("LETTER_PRIVETSTVIE"), Act.Delay(1.3f))
            .After(Pose("FON"), Act.Delay(2))
            .After(Pose("DAVAY-DAVAY"), Act.Delay(1.5f))
            .After(new SendEventToHandHint { handTemplate = Ground.HintCarrier, eventName = "Pointed at" })
            .On("Pointed at", Waving).Then("Running off");

        // Gives up its place before it leaves, so that others may choose it. Either test ends the
        // state: a goal far beyond the edge, as after Gloating, need not be reached.
        Catchable("Running off")
            .Do(() => stop.Value = Nowhere)
            .Do(ChooseRun(), Pose(clip), Act.ScaleTo(Flat(LooseScale), 0.6f, target: letter))
            .Do(Act.MoveTo(goal, Var.From(() => Carrier.FlatDistanceTo(goal) / speed), Ease.Linear, letter))
            .Do(Act.When(() => MathF.Abs(Carrier.Position.X) > Offstage, StateMachine.Finished))
            .Do(Act.When(() => Carrier.FlatDistanceTo(goal) < 1, StateMachine.Finished))
            .Then("Waiting");
    }

    private void WritePeek()
    {
        Var<bool> isBottom = false, isRight = false, isFree = false;

        graph.State("Looking for an edge")
            .Do(new StartPosForPryatki
            {
                x = Var.From(() => 2 * ScreenView.HalfWidth), y = Var.From(() => 2 * ScreenView.HalfHeight),
                lx = -60, ly = -50, z = -1500, StoreVector = start, Bottom = isBottom, Right = isRight,
            })
            .Do(new CheckPosForPikabooGO
            {
                posToTest = start, Parent1 = Ground.Peeking, Parent2 = Ground.Caught,
                distance = 2 * Elbowroom, storeValue = isFree,
            })
            .Do(Act.If(() => isFree && !WouldCoverBoxes(start), "Free", "Taken"))
            .On("Free", "Peeking").On("Taken", "Running in");

        // The clip plays forwards, and after 3 seconds backwards without sound; only the end of
        // the backward run sends "Gone".
        Catchable("Peeking")
            .Do(new Pryatki_SetAnim
            {
                anims = ["PICABOO_R", "PICABOO_L", "PICABOO_UR", "PICABOO_UL"],
                boolBottom = isBottom, boolRight = isRight, storeAnimName = clip,
            })
            .Do(() => Carrier.Position = start)
            .Do(Join(() => Ground.Peeking), Voiced(clip, 0.2f, speed: 0.66f), Act.Delay(3))
            .After(Voiced(clip, volume: 0, speed: -0.66f, then: "Gone"))
            .On("Gone", "Waiting");
    }

    private static bool WouldCoverBoxes(Vector3 point) =>
        Ground.RowBounds.Intersects(new Bounds(point, new Vector3(2 * Elbowroom, 2 * Elbowroom, float.MaxValue)));

    private BOXES_GetRightBegAnim ChooseRun() =>
        new() { posTo = goal, animR = "LETTER_BEG_R", animL = "LETTER_BEG_L", storeAnim = clip };

    /// <summary>Takes, of a few places within reach between two bounds, one where no other letter stands or means to.</summary>
    private void ChooseStop(float from, float to)
    {
        // Drops its own claim first, or a letter already among the running ones would keep clear
        // of its own old place.
        stop.Value = Nowhere;
        var taken = Ground.Running.GetAllInChildren<StateMachine>().Select(each => each.Variables.Find<float>("stop"));
        var reach = ScreenView.HalfWidth - 1.5f * Elbowroom;
        // Rates each of eight places by the gap to the nearest claim, capped at 345. Of gaps of
        // 100, 400 and 600 the last two rate alike and MaxBy takes the first, so the choice stays
        // random where there is room.
        stop.Value = Enumerable.Range(0, 8).Select(_ => Maths.Clamp(Chance.Range(from, to), -reach, reach))
            .MaxBy(x => taken.Select(other => MathF.Abs((other?.Value ?? Nowhere) - x)).Append(1.5f * Elbowroom).Min());
    }
}
