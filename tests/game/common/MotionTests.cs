/*
 * Checks the movement components by running them in a scene built for each test and comparing
 * positions, scales and events with numbers worked out beforehand. A test adds a component to a
 * new SceneObject, advances the game with Step, StepSeconds or StepUntil, and then reads the
 * transform. Several components turn their own Enabled off when they finish, and the tests use
 * that as the sign of completion. The last test reaches time scaling through a state graph instead
 * of a component.
 */
using Glyphoro.Common;

namespace Glyphora.Tests.Common;

public sealed class MotionTests : GameTest
{
    [GameFact]
    public void AMoverKeepsItsDepthPredictsItselfAndAnnouncesItsArrivalOnce()
    {
        // The distance from (0, 0) to (300, 400) is 500, so at speed 500 the trip takes one
        // second. Half a second predicts the midpoint, and nine seconds must stop at the target
        // instead of running past it. Stepping 0.9 s and then 1 s brackets the arrival, and the
        // extra time would expose a second announcement.
        var arrivals = 0;
        Mover.finishMoveEvent += _ => arrivals++;
        var mover = new SceneObject().At(0, 0, 7).Add<Mover>();
        mover.MoveTo(new Vector2(300, 400), 500);
        Assert.Equal(new Vector2(150, 200), mover.GetNextPosition(0.5f));
        Assert.Equal(new Vector2(300, 400), mover.GetNextPosition(9));

        StepSeconds(0.9f);
        Assert.Equal(0, arrivals);
        StepSeconds(1);
        Assert.Equal((1, false, new Vector3(300, 400, 7)), (arrivals, mover.Enabled, mover.Transform.LocalPosition));
    }

    [GameFact]
    public void AJumpPeaksAboveItsHigherEndChangesDepthThereAndLandsOnTime()
    {
        var target = new Vector3(600, 200, -50);
        var jumper = new SceneObject().Add<Jumper>(
            each => (each.targetPosition, each.gravity, each.deltaY) = (target, 3000, 500));
        var (start, path) = (Time.Now, new List<Vector3>());
        StepUntil(() =>
        {
            // The position is recorded before Enabled is tested, so the list also holds the
            // landing point, which path[^1] reads below.
            path.Add(jumper.Transform.LocalPosition);
            return !jumper.Enabled;
        });

        // The peak is deltaY above the higher end: 200 + 500 = 700. Depth is read two samples to
        // either side of the highest one, which leaves room for the switch to fall next to the
        // peak.
        var apex = path.IndexOf(path.MaxBy(point => point.Y));
        Assert.Equal(700, path[apex].Y, 1f);
        Assert.Equal((0, -50), (path[apex - 2].Z, path[apex + 2].Z));
        Assert.Equal(target, path[^1]);
        Assert.Equal(Jumper.ResolveJumpTime(Vector3.Zero, target, 500, 3000), Time.Now - start, 0.04f);
    }

    [GameFact]
    public void AScalerFinishesItsLongerAxisAtHalfSpeed()
    {
        // The numbers fit one unit a second while both axes grow: X reaches 2 after 1 s. Y then
        // goes on at half that rate, so it is 2.5 at 2 s and 3 at 3 s, within the 3.2 s stepped.
        var scaler = new SceneObject().Add<Scaler>(each => (each.targetLocalScale, each.speed) = (new Vector2(2, 3), 100));
        StepSeconds(2);
        Assert.Equal(2.5f, scaler.Transform.LocalScale.Y, 0.04f);
        StepSeconds(1.2f);
        Assert.Equal((false, new Vector3(2, 3, 1)), (scaler.Enabled, scaler.Transform.LocalScale));
    }

    [GameFact]
    public void ASwingAddsToOtherMovesAndGoesWhereItPredicted()
    {
        var swing = new SceneObject().Add<SinusoidalIdle>(each => each.Set(new(30, -40, 1, 2)));
        Step();
        // The prediction is taken before the outside shift of 100, so the swing must end at the
        // prediction plus that shift. A swing that wrote an absolute position would wipe the shift
        // out.
        var predicted = swing.GetNextPosition(2);
        swing.Transform.LocalPosition += Vector3.Right * 100;
        StepSeconds(2);
        Assert.True(Vector3.Distance(predicted + Vector3.Right * 100, swing.Transform.LocalPosition) < 0.5f);
        Assert.Equal(80, swing.Transform.LocalPosition.Y, 0.5f);
    }

    [GameFact]
    public void TheBagOfSwingsRepeatsNoneAndTakesNewFactorsAfterAReset()
    {
        var bag = SinusoidalParamsContainer.Instance;
        Assert.Equal(6, Enumerable.Range(0, 6).Select(_ => bag.GetRandomParams()).Distinct().Count());
        bag.GetRandomParams();
        bag.Reset();
        bag.tParam = 10;
        Assert.InRange(bag.GetRandomParams().TX, 20, 50);
    }

    [GameFact]
    public void ADriftEndsAtItsStopLineAndABackgroundWrapsItsOffset()
    {
        // The mover is added disabled so that its stop line is in place before it runs; the tuple
        // below assigns from left to right, stop line first.
        var drift = new SceneObject().At(100, 50).Add<HorizontalSinusoidalMover>(each => each.Enabled = false);
        (drift.xStopPosition, drift.Enabled) = (-300, true);
        var sky = new SceneObject().WithMesh(new Mesh(), new Material(BuiltInShaders.Textured))
            .Add<MaterialMover>(each => (each.xSpeed, each.moveWithoutTarget) = (0.6f, true));
        StepSeconds(2);
        // The range allows an overshoot of up to 15 past the stop line, since movement comes in
        // steps. The sky scrolls 0.6 * 2 = 1.2, and dropping the whole turn leaves -0.2.
        Assert.InRange(drift.Transform.LocalPosition.X, -315, -300);
        Assert.Equal(110, drift.Transform.LocalPosition.Y, 1f);
        Assert.Equal(-0.2f, sky.Require<Renderer>().Material.MainTextureOffset.X, 0.02f);
    }

    [GameFact]
    public void AFollowerKeepsItsTargetInTheWindowAndDriftsHomeWhenItCan()
    {
        var target = new SceneObject().At(1000, 0).Transform;
        var camera = new SceneObject().Add<CameraFollowerController>(each => (each.target, each.xMove) = (target, true))
            .Transform;
        StepSeconds(1);
        // The follower comes to rest 650 short of the target at 1000. Once the target is back at
        // 0, it returns 150 in half a second, from 350 to 200.
        Assert.Equal(350, camera.Position.X, 0.1f);
        target.Position = Vector3.Zero;
        StepSeconds(0.5f);
        Assert.Equal(200, camera.Position.X, 6f);
    }

    [GameFact]
    public void AFrozenFollowerKeepsItsOffset()
    {
        var target = new SceneObject().At(100, 100).Transform;
        var follower = new SceneObject().At(0, 0, -900).Add<CameraFollowerControllerPlatforms>(each => each.target = target);
        // Freezing comes before the target moves, so the offset to keep is (-100, -100). The
        // target ends at (150, 3100), which puts the follower at (50, 3000) with its own depth of
        // -900.
        follower.freezePositionByTarget = true;
        target.Position += new Vector3(50, 3000);
        StepSeconds(2);
        Assert.True(Vector3.Distance(new Vector3(50, 3000, -900), follower.Transform.Position) < 1);
    }

    [GameTheory]
    [InlineData(true, 0.5f, 0.35f)]
    [InlineData(false, 1f, 1f)]
    public void OnlyARunnerSlowsTheGame(bool isRunner, float scale, float timing)
    {
        var character = new SceneObject().WithGraph("character", graph => graph.State("idle"));
        character.Require<StateMachine>().Variables.Define("isRunner", isRunner);
        var action = new SetTimeScaleIfRunner { timeScale = 0.5f, neededObject = character };
        new SceneObject().WithGraph("game", graph => graph.State("slow").Do(action));
        Step(2);
        // The fixed step has to shrink with the scale: 0.5 * 0.02 = 0.01 for a runner, and 0.02
        // when the scale stays 1.
        Assert.Equal((scale, scale * 0.02f), (Time.Scale, Time.FixedDelta));
        Assert.Equal((timing, timing), (action.time.Value, action.delay.Value));
    }
}
