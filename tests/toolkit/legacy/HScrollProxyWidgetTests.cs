/*
 * Exercises a horizontal scroller whose items sit 600 units apart, by direct moves, drags, flings
 * and taps on a side zone. Tests build the scene with Create, act through screen positions from
 * Pixel, and wait for the widget to rest. The common rule is that it comes to rest on a multiple
 * of 600.
 */
using Quil.Legacy.ToolKit;
using Quil.ToolKit.ApplicationState;
using static Quil.Legacy.ToolKit.HScrollProxyWidget;

namespace Glyphora.Tests.Legacy;

public sealed class HScrollProxyWidgetTests : ToolkitTest
{
    private HScrollProxyWidget widget = null!;

    private float X => widget.Transform.LocalPosition.X;

    [Fact]
    public void EveryCurveStartsAtTheStartAndStaysANumberPastTheEnd()
    {
        // A late frame can pass a time above 1, so curves must hold their end value there. Sin
        // ends where it began, hence 0.
        foreach (var type in Enum.GetValues<TypeMoving>())
        {
            var curve = new MovingData { type = type };
            Assert.Equal(0, curve.Evaluate(0), 0.001);
            Assert.Equal(type == TypeMoving.Sin ? 0 : 1, curve.Evaluate(1.04f), 0.001);
        }

        // BackIn first moves backwards, so halfway through it is still below zero.
        Assert.Equal(-0.0625, new MovingData { type = TypeMoving.BackIn }.Evaluate(0.5f), 0.001);
    }

    [GameTheory]
    [InlineData(TypeMoving.CircOut)]
    [InlineData(TypeMoving.BackOut)]
    [InlineData(TypeMoving.Sin)]
    public void AMoveIsAnnouncedRefusesAnotherAndLandsExactly(TypeMoving type)
    {
        Create();
        (widget.settings.moving.type, widget.settings.sendMoveFinishedEvent) = (type, true);
        List<string> heard = [];
        Messenger.Subscribe<int, int>(TapNavItemEvent, (from, count) => heard.Add($"{from} {count}"));
        Messenger.Subscribe(MoveFinishedEvent, () => heard.Add("finished"));

        // A move of zero items is neither started nor announced; otherwise it would block the next
        // call and appear in the list.
        widget.MoveItems(0, 0.5f, 0);
        widget.MoveItems(-3, 0.5f, 0);
        widget.MoveItems(1, 0.5f, 0);
        Hand.Drag(Pixel(0), Pixel(900), 5);
        StepUntil(() => widget.IsAtRest);

        // Sin finishes at 0, so the exact landing at three items cannot come from the curve alone.
        Assert.Equal(-1800, X);
        Assert.Equal(["0 -3", "finished"], heard);
        // Positions halfway between items go to the even one: 1500 / 600 = 2.5 gives 2, and 3.5
        // gives 4.
        Assert.Equal([2, 4, -2], new[] { 1500f, 2100, -1500 }.Select(widget.CurrentItemByPos));
    }

    [GameFact]
    public void ASlowDragSnapsToTheNearestItemAndAFlingGoesFarther()
    {
        Create();
        Hand.Drag(Pixel(0), Pixel(450), 120);
        StepUntil(() => widget.IsAtRest);
        Assert.Equal(600, X);

        // The finger alone would bring the widget from 600 back to 0; reaching -1200 shows the
        // added momentum.
        Hand.Drag(Pixel(300), Pixel(-300), 6);
        StepSeconds(0.5f);
        Assert.True(widget.IsAtRest && X <= -1200 && X % 600 == 0, $"at {X}");
    }

    [GameFact]
    public void NeitherALockInMidDragNorFlingUponFlingLeavesItBetweenItems()
    {
        Create();
        Hand.Press(Pixel(0));
        Hand.MoveTo(Pixel(250), 30);
        // Locked with the finger still down at 250, the widget must return to 0 and then ignore
        // the next drag.
        AppState.instance.breakScroll = true;
        Hand.Release();
        StepSeconds(1);
        Hand.Drag(Pixel(0), Pixel(900), 5);
        StepSeconds(1);
        Assert.Equal(0, X);

        AppState.instance.breakScroll = false;
        // Drags of one to seven frames follow without a wait, so a new one can catch the widget
        // still moving, and their lengths are not multiples of 600.
        for (var frames = 1; frames < 8; frames++)
            Hand.Drag(Pixel(0), Pixel(frames % 2 == 0 ? 410 : -530), frames);

        StepSeconds(1);
        Assert.Equal(0, X % 600);
    }

    [GameFact]
    public void ASideZoneMovesOneItemForATapAndKeepsScrollingWhileHeld()
    {
        Create();
        Hand.Tap(Pixel(600));
        StepSeconds(0.6f);
        Assert.Equal(600, X);

        Hand.Press(Pixel(600));
        StepSeconds(1.5f);
        Hand.Release();
        StepSeconds(0.7f);
        Assert.True(widget.IsAtRest && X > 1800 && X % 600 == 0, $"at {X}");
    }

    /// <summary>
    /// Needs the main camera, so Create has to run first.
    /// </summary>
    private static Vector2 Pixel(float x) => Camera.Main!.WorldToScreen(new(x, 0, 0));

    private void Create()
    {
        new SceneObject().Tagged(Camera.MainTag).At(0, 0, -100).With<Camera>(camera => camera.OrthographicSize = 768);
        // The zone spans 400 to 800, so drags that start at 0 or 300 do not press it.
        var zone = new SceneObject().At(600, 0).With<BoxCollider>(box => box.Size = new(400, 400, 1));
        widget = new SceneObject().Add<HScrollProxyWidget>();
        widget.settings.tapObjects = new() { tapCenter = [], tapRight = [zone] };
        Step(2);
    }
}
