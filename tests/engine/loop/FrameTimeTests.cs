/*
 * Checks that a frame whose clock step is negative or not a number passes no time but still
 * updates the game once, and that the next good frame moves on.
 */
namespace Glyphora.Tests.Engine;

public sealed class FrameTimeTests : GameTest
{
    [GameTheory]
    [InlineData(-60.0)]
    [InlineData(-1e-9)]
    [InlineData(double.NaN)]
    public void AFrameOfABadTimeStandsForNoneAndTheGamePlaysOn(double seconds)
    {
        var updates = 0;
        new SceneObject().WithGraph("Counter", graph => graph.State("Count").Do(Act.EachFrame(() => updates++)));
        // Moves the clocks off zero, so that a step back would show.
        StepSeconds(1);
        var (now, unscaled, frames) = (Time.Now, Time.UnscaledNow, updates);

        Clock.Step = seconds;
        Step();
        Assert.Equal((0f, 0f, now, unscaled, frames + 1), (Time.Delta, Time.UnscaledDelta, Time.Now, Time.UnscaledNow, updates));

        Clock.Step = 1.0 / 60;
        Step();
        Assert.True(Time.Now > now && Time.Delta > 0 && updates == frames + 2);
    }
}
