namespace Glyphora.Tests.Shell;

/// <summary>The scenery's endless motions, which serve the picture alone, at the picture's rate.</summary>
public sealed class SceneryMotionTests : RenderTest
{
    [GameFact]
    public void AtRestSceneryIsPosedForDrawnFramesOnlyAndWhereTheClockPutsIt()
    {
        AddCamera(Color.Black);
        var plant = AddSquare(default, 40, Color.Green).SceneObject;
        plant.Add<AmbientMotion>(sway => (sway.Degrees, sway.Bob, sway.Period) = (10, 20, 1));
        var cloud = AddSquare(new(0, 200, 0), 40, Color.White).SceneObject;
        cloud.Add<Drift>(drift => (drift.Speed, drift.Reach) = (30, 1000));
        var (drawn, leftOut, last) = (0, 0, (Angle: 0f, Height: 0f, Along: 0f));
        (float Time, float Along)? firstDrawn = null;
        for (var i = 0; i < 30; i++)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: false);
            Desktop.OffscreenHost.Tick(draws);
            var now = (Angle: plant.Transform.LocalEulerAngles.Z, Height: plant.Transform.LocalPosition.Y,
                Along: cloud.Transform.LocalPosition.X);
            if (draws)
            {
                // At the origin the phase is nought, and the bob is the wave itself, as if it had moved every frame; the
                // drift has gone on by all the time since the first drawn frame.
                var wave = MathF.Sin(Time.SinceSceneLoad * MathF.Tau);
                Assert.Equal(0, Maths.DeltaAngle(10 * wave, now.Angle), 0.01);
                Assert.Equal(20 * wave, now.Height, 0.01);
                firstDrawn ??= (Time.SinceSceneLoad, now.Along);
                Assert.Equal(30 * (Time.SinceSceneLoad - firstDrawn.Value.Time), now.Along - firstDrawn.Value.Along, 0.01);
            }
            else
            {
                Assert.Equal(last, now);
            }

            (drawn, leftOut, last) = (drawn + (draws ? 1 : 0), leftOut + (draws ? 0 : 1), now);
        }

        Assert.True(drawn > 0 && leftOut > 0, $"{drawn} drawn, {leftOut} left out");
    }

    [GameFact]
    public void AtRestTheMapsBandsAndStarsArePosedForDrawnFramesOnlyAndWhereTheClockPutsThem()
    {
        AddCamera(Color.Black);
        var band = AddSquare(default, 40, Color.Blue).SceneObject;
        var star = AddSquare(new(0, 200, 0), 20, Color.Yellow).Transform;

        // A star swells along a straight line, so that its scale tells the time of its curve.
        new SceneObject("Strip").Add<BottomMover>(mover => (mover.OrigObjects, mover.moveSpeed, mover.spaces, mover.additionalStars, mover.scaleCurve) =
            ([band], [30], [5000], [star], Curve.Linear(0, 1, 100, 2)));
        var (drawn, leftOut, last) = (0, 0, (Along: 0f, Swell: 0f));
        (float Time, float Along, float Swell)? firstDrawn = null;
        for (var i = 0; i < 30; i++)
        {
            var draws = DrawingRate.ShouldDraw(hasInput: false);
            Desktop.OffscreenHost.Tick(draws);
            var now = (Along: band.Transform.Position.X, Swell: star.LocalScale.X);
            if (draws)
            {
                // The band has gone on by all the time since the first drawn frame, and the star, posed before its step,
                // by all but this frame's.
                firstDrawn ??= (Time.SinceSceneLoad, now.Along, now.Swell);
                var (time, along, swell) = firstDrawn.Value;
                Assert.Equal(30 * (Time.SinceSceneLoad - time), now.Along - along, 0.01);
                Assert.Equal((Time.SinceSceneLoad - time) / 100, now.Swell - swell, 0.0001);
            }
            else
            {
                Assert.Equal(last, now);
            }

            (drawn, leftOut, last) = (drawn + (draws ? 1 : 0), leftOut + (draws ? 0 : 1), now);
        }

        Assert.True(drawn > 1 && leftOut > 0, $"{drawn} drawn, {leftOut} left out");
    }
}
