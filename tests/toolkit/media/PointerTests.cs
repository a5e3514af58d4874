using Quil.ToolKit.LegacyInput;
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Media;

public sealed class PointerTests : ToolkitTest
{
    private readonly List<string> heard = [];

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressIsAClickOnlyWhenItEndsWhereItBegan(bool byFinger)
    {
        Hand.UsesFinger = byFinger;
        var (a, b) = (Button("a", -200), Button("b", 200));
        Hand.Tap(a);
        Hand.Drag(a, b, frames: 1);
        Assert.Equal(["a Enter", "a Down", "a Click", "a Up", "a Down", "a Exit", "b Enter", "a Up"], heard);
    }

    [GameFact]
    public void AGraphHearsTheClick()
    {
        var graph = new StateGraph("button", g =>
        {
            g.State("Idle").On("MouseMT/UpAsButton", "Clicked");
            g.State("Clicked");
        });
        var machine = Box("a").Add<StateMachine>(added => added.Graph = graph);
        Hand.Tap(machine);
        Assert.Equal("Clicked", machine.StateName);
    }

    [GameFact]
    public void ASecondFingerTakesOverOnlyOnAnObject()
    {
        var (a, b) = (Button("a", -200), Button("b", 200));
        Finger(0, Playtest.Hand.ScreenPoint(a));
        Finger(1, new(5, 5));
        Assert.Same(a, InputMT.DragObject);

        Finger(2, Playtest.Hand.ScreenPoint(b));
        Assert.Equal(["a Enter", "a Down", "a Up", "a Exit", "b Enter", "b Down"], heard);
        Assert.Equal(0.3f, InputMT.touchPressure);

        void Finger(int id, Vector2 at)
        {
            Input.Post(InputEvent.Touched(new(id, TouchPhase.Began, at) { IsStylus = id == 2, Pressure = 0.3f }));
            Step(2);
        }
    }

    [GameTheory]
    [InlineData(ClearMode.Depth, true)]
    [InlineData(ClearMode.SolidColor, false)]
    public void AnOverlayCameraLetsPressesThroughUnlessItCoversThePicture(ClearMode mode, bool isPressed)
    {
        new SceneObject().Add<Camera>(overlay => (overlay.Depth, overlay.ClearMode, overlay.CullingMask) = (1, mode, 1 << 9));
        Hand.Tap(Button("a"));
        Assert.Equal(isPressed, heard.Contains("a Down"));
    }

    [GameFact]
    public void TheEmulatorFollowsThePointerUntilAScriptTakesIt()
    {
        var mouse = MouseEmulator.Instance!;
        Hand.Press(Box("a", 120, 40));
        Assert.True(mouse.GetButtonDown(0));
        Assert.Equal(120, mouse.GetPos().X, 0.01f);

        mouse.UserInput = false;
        Hand.Release();
        Assert.True(mouse.GetButton(0));
        mouse.UserInput = true;
        Assert.True(mouse.GetButtonUp(0));
    }

    [GameFact]
    public void KeysWalkAMenuRepeatLoopAndSubmit()
    {
        var (menu, items) = Menu();
        Type(Key.Right);
        Assert.Same(items[0], menu.Selected);

        Type(Key.Right, heldFrames: 25);
        Assert.Same(items[2], menu.Selected);
        Assert.Contains("0 Right", heard);

        Type(Key.Right);
        Type(Key.Up);
        Assert.Same(items[2], menu.Selected);

        menu.LoopX = true;
        Type(Key.Right);
        heard.Clear();
        Type(Key.Enter, heldFrames: 10);
        Assert.Equal(["0 Down", "0 Click", "0 Up"], heard);
    }

    [GameFact]
    public void ConnectionsAndTransitionsOverrideTheSearch()
    {
        var (menu, items) = Menu();
        menu.FirstImplicit = true;
        items[1].Require<InputMTButton>().HorizontalConnections.Add(items[2]);
        items[2].Require<InputMTButton>().TransitionDown = items[1];
        Type(Key.Right);
        Assert.Same(items[2], menu.Selected);
        Type(Key.Down);
        Assert.Same(items[1], menu.Selected);
    }

    [GameFact]
    public void TheSelectionIsHighlightedAndAPhoneLosesItsNavigation()
    {
        var (menu, items) = Menu();
        items[0].With<ButtonSelectReaction>(reaction => (reaction.scaleAmount, reaction.alphaAmount) = (0.5f, 0.8f));
        Type(Key.Right, heldFrames: 12);
        Assert.Equal((1.5f, 0.8f), (items[0].Transform.LocalScale.X, items[0].Require<Renderer>().Material.Color.A));
        Type(Key.Right, heldFrames: 12);
        Assert.Equal(1, items[0].Transform.LocalScale.X);

        var glow = items[1].Child("OnIt").Inactive();
        menu.SceneObject.With<CleanTVComponents>();
        Step();
        Assert.True(menu.IsDestroyed && glow.IsDestroyed && items[0].Get<ButtonSelectReaction>() is null);
    }

    [GameFact]
    public void APressSwapsAToggleAndHighlightsSeveralObjects()
    {
        var button = Box("a");
        SceneObject on = button.Child("on"), off = button.Child("off");
        button.With<ButtonToggleReaction>(toggle => (toggle.objOn, toggle.objOff) = (on, off))
            .With<ButtonSelectReaction2>(reaction => (reaction.scaleObjects, reaction.scaleAmount) = ([on, off], 1));
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));

        Hand.Tap(button);
        Step(12);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
        Assert.Equal((2, 2, 1), (on.Transform.LocalScale.X, off.Transform.LocalScale.X, button.Transform.LocalScale.X));
    }

    private void Type(Key key, int heldFrames = 1)
    {
        Hand.Type(key, heldFrames);
        Step(4);
    }

    private SceneObject Button(string name, float x = 0) => Box(name, x).With<Recorder>(recorder => recorder.Hear = heard.Add);

    private (InputMTMenu Menu, SceneObject[] Items) Menu()
    {
        var root = new SceneObject("menu");
        var items = Enumerable.Range(0, 3).Select(i => Button($"{i}", 200 * (i - 1)).With<InputMTButton>()
            .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new(-50, -50, 100, 100)))
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = Material.Default)).ToArray();
        Array.ForEach(items, item => item.Transform.SetParent(root.Transform));
        var menu = root.Add<InputMTMenu>(added => (added.FistItem, added.EmulateMouse) = (items[0], true));
        Step();
        return (menu, items);
    }

    private sealed class Recorder : Behaviour
    {
        public Action<string> Hear = null!;

        private void OnMouseEnterMT() => Hear($"{Name} Enter");

        private void OnMouseExitMT() => Hear($"{Name} Exit");

        private void OnMouseDownMT() => Hear($"{Name} Down");

        private void OnMouseUpAsButtonMT() => Hear($"{Name} Click");

        private void OnMouseUpMT() => Hear($"{Name} Up");

        private void OnMouseNavigateRightMT() => Hear($"{Name} Right");
    }
}
