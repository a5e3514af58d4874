/*
 * Checks how posted input events turn into the state that a game reads each frame, and how
 * gestures, colliders and state machines hear of them. The first tests post raw events to Input
 * and step the frames themselves, while the others let Hand act out whole taps and drags.
 */
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Engine;

public sealed class InputTests : GameTest
{
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoClicksWithinOneFrameAreBothSeenWhereTheyHappened(bool byFinger)
    {
        // Both clicks are posted before any frame runs, so they wait in the queue together.
        foreach (var x in new[] { 10, 20 })
        {
            Vector2 at = new(x, 0);
            InputEvent[] click = byFinger
                ? [InputEvent.Touched(new(0, TouchPhase.Began, at)), InputEvent.Touched(new(0, TouchPhase.Ended, at))]
                : [InputEvent.MouseMove(at), InputEvent.MouseButton(0, true), InputEvent.MouseButton(0, false)];
            Array.ForEach(click, Input.Post);
        }

        // Each frame takes in just one change of the button, so the two clicks spread over four
        // frames: down and up at 10, then down and up at 20. Otherwise a press and its release
        // would cancel out unseen.
        foreach (var (held, x) in new[] { (true, 10f), (false, 10), (true, 20), (false, 20) })
        {
            Step();
            Assert.Equal((held, held, !held, x),
                (Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.MousePosition.X));
        }
    }

    [GameFact]
    public void ResetHidesTheBackKeyAndLosingFocusDoesNotPressIt()
    {
        Hand.Type(Key.Escape);
        Assert.True(Input.GetKeyUp(Key.Escape));
        Input.Reset();
        Assert.False(Input.GetKeyUp(Key.Escape));

        Input.Post(InputEvent.KeyChange(Key.Escape, true));
        // The release comes before any frame has seen the press, and must not pass for a finished
        // key stroke.
        Input.Post(InputEvent.ReleaseAll());
        Step(2);
        Assert.False(Input.AnyKey || Input.GetKeyUp(Key.Escape));
    }

    [GameFact]
    public void GesturesAreToldApart()
    {
        var heard = new List<string>();
        Gestures.Add(new PanGesture()).Completed += () => heard.Add("pan");
        var swipe = Gestures.Add(new SwipeGesture());
        swipe.Recognized += () => heard.Add($"swipe {swipe.Direction}");
        // The second tap, at 700, lies outside this boundary and adds nothing.
        Gestures.Add(new TapGesture { Boundary = new(0, 0, 600, 600) }).Recognized += () => heard.Add("tap");
        Gestures.Add(new LongPressGesture()).Recognized += () => heard.Add("long");

        Hand.Tap(new Vector2(100, 100));
        Hand.Tap(new Vector2(700, 100));
        // The drags differ in speed and length: 400 units in 10 frames are a swipe and also a pan,
        // 100 in 60 frames only a pan, and 1 in 60 frames counts as holding still, a long press.
        Hand.Drag(new Vector2(500, 100), new Vector2(100, 100), frames: 10);
        Hand.Drag(new Vector2(100, 100), new Vector2(200, 100), frames: 60);
        Hand.Drag(new Vector2(100, 100), new Vector2(101, 100), frames: 60);
        Gestures.Enabled = false;
        Hand.Tap(new Vector2(100, 100));
        Assert.Equal(["tap", "swipe Left", "pan", "pan", "long"], heard);
    }

    [GameFact]
    public void APressReachesTheColliderUnderIt()
    {
        PixelCamera();
        var (covered, cover) = (Box("covered", 200).Add<Button>(), Box("cover", 220, 0, -5).Add<Button>());
        Hand.Tap(covered);
        // One press goes to one collider, never to both.
        Assert.Equal((1, 0), (covered.Presses, cover.Presses));
    }

    [GameFact]
    public void APressReachesTheGraphsOfAnObjectThatPassesItOn()
    {
        PixelCamera();
        // This component turns the press into the event that moves the graph from Dark to Lit.
        var box = Box("box", 200).With<StateMachinePointerEvents>().WithGraph("Lamp", graph =>
        {
            graph.State("Dark").On(StateMachinePointerEvents.Pressed, "Lit");
            graph.State("Lit");
        });
        Hand.Tap(box.Transform);
        Assert.Equal("Lit", box.Require<StateMachine>().StateName);
    }

    private sealed class Button : Behaviour
    {
        public int Presses { get; private set; }

        /// <summary>
        /// Called by the engine, though nothing here refers to it.
        /// </summary>
        private void OnMouseDown() => Presses++;
    }
}
