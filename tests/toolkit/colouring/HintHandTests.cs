/*
 * Watches the hint hand over a zone: the route it takes, when it hides and returns, and whether it
 * can colour by driving the mouse. AddHand records the hand's messages in moments, and the tests
 * compare positions and visibility while the game steps. The waits set there, 1 second at first
 * and 3 later, are what the timings in the tests rely on.
 */
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

public class HintHandTests : ColouringTest
{
    private readonly List<string> moments = [];

    private DrawableHintAnimator AddHand(Action<DrawableHintAnimator>? setUp = null)
    {
        // Subscribes before the hand exists, so that its first message isn't missed.
        foreach (var moment in new[] { "SetDrawable", "IterationStart", "IterationEnd" })
            Messenger.Subscribe<SceneObject?>($"DrawableHintAnimator_{moment}", _ => moments.Add(moment));

        var hand = AddSquare(Vector3.Zero, 20, Color.Blue).SceneObject.Add(setUp);
        (hand.wait_initial, hand.wait_usual) = (1, 3);
        return hand;
    }

    /// <summary>
    /// Numbers count strokes from 1, a minus sign reverses one, and 7 is skipped because there is
    /// no such stroke. With an empty order the hand begins at Corner and writes the first stroke
    /// upwards.
    /// </summary>
    [GameTheory]
    [InlineData("1,2", "Top Corner Toe")]
    [InlineData("-2, -1, 7", "Toe Corner Top")]
    [InlineData("2", "Corner Toe")]
    [InlineData("", "Corner Top Corner Toe")]
    public void TheHandWritesTheStrokesInOrder(string order, string visited)
    {
        var hand = AddHand(hand => hand.initial_pos = new(0.4f, 0));
        Open(AddZone(zone => zone.PaintPath_Order = order));
        var landmarks = new Dictionary<string, Vector2> { ["Top"] = Top, ["Corner"] = Corner, ["Toe"] = Toe };
        var route = new List<string>();
        StepUntil(() =>
        {
            var near = landmarks.Keys.Where(name => Vector2.Distance(landmarks[name], hand.Transform.Position) < 8);
            // Notes a landmark only while the hand shows, and once in a row, so Corner appears
            // once where one stroke ends and the next begins.
            route.AddRange(near.Where(name => !hand.HandIsHidden && route.LastOrDefault() != name));
            return moments.Contains("IterationEnd");
        });

        Assert.Equal(visited, string.Join(' ', route));
        Assert.Equal(["SetDrawable", "IterationStart", "IterationEnd"], moments);
        // The wait between rounds is 3 seconds: still hidden at 2.9, back at 3.2.
        StepSeconds(2.9f);
        Assert.True(hand.HandIsHidden);
        StepSeconds(0.3f);
        Assert.False(hand.HandIsHidden);
    }

    [GameFact]
    public void TheHandLeavesWhenTheChildPaintsAndReturnsWhenTheChildStops()
    {
        var hand = AddHand();
        Open(AddZone());
        StepUntil(() => !hand.HandIsHidden);
        StepSeconds(1);
        Trace(Top);
        Assert.False(hand.Require<Renderer>().Enabled);

        Finger.Release();
        // Painting restarts the wait, so 2.5 seconds after the release the hand is still away, and
        // it returns within the next.
        StepSeconds(2.5f);
        Assert.True(hand.HandIsHidden);
        StepUntil(() => !hand.HandIsHidden, seconds: 1);
    }

    [GameFact]
    public void AHandThatDrivesTheMouseColoursTheZone()
    {
        AddHand(hand => hand.DriveMouse = true);
        var zone = Open(AddZone());
        // No finger is used, so the hand's own strokes must fill more than 95%.
        StepUntil(() => zone.Completeness > 0.95f);
    }
}
