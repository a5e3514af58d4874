/*
 * Checks layout, picking and camera fitting for widgets made of sprites. The tests build quads
 * under the controller's root widget through the Widget helper, step some frames so that layout
 * can run, and compare transforms with positions worked out from the screen size. Layout happens
 * during those steps, so a transform read straight after a change would still be the old one.
 */
using Glyphora.Playtest;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.LegacyDrawing.GUI;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.ImageProcessing;
using static Quil.ToolKit.LegacyDrawing.SpriteGUIWidget;

namespace Glyphora.Tests.Colouring;

public class SpriteGuiTests : GameTest
{
    private static Vector2 Screen => new(Display.Width, Display.Height);

    /// <summary>
    /// The controller is made on first use and then kept, so widgets without a parent of their own
    /// share one root within a test.
    /// </summary>
    private SpriteGUIController Gui => field ??= new SceneObject("Gui").Add<SpriteGUIController>();

    /// <summary>
    /// The quad is centred on its own origin, so the expected positions below are those of widget
    /// centres unless an origin is used.
    /// </summary>
    private SpriteGUIWidget Widget(string name, Vector2 size, Action<SpriteGUIWidget>? setUp = null, Component? parent = null) =>
        (parent ?? Gui.RootWidget).SceneObject.Child(name).With<MeshRenderer>()
            .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new Rect(-size / 2, size))).Add(setUp);

    [GameTheory]
    [InlineData(FitRules.FitAspect, 2, 2)]
    [InlineData(FitRules.Fit, 2, 4)]
    [InlineData(FitRules.Height, 4, 4)]
    public void AWidgetIsSizedAndAlignedAndFollowsChanges(FitRules fit, float scaleX, float scaleY)
    {
        var widget = Widget("corner", new(100, 50), w =>
        {
            w.NormalizationUnitX = w.NormalizationUnitY = CoordinateUnits.Pixel;
            w.NormalizationFit = fit;
            (w.AlignmentX, w.UseOriginX, w.Origin) = (Alignments.End, true, Vector2.One);
            (w.AlignmentY, w.AlignmentUnitsY, w.AlignmentOffset) = (Alignments.Start, CoordinateUnits.Screen, new(7, 0.25f));
        });
        Step(2);
        // The change comes after the widget has been laid out once, so it must be noticed. For a
        // widget of 100 by 50 the ratios are 2 and 4: FitAspect takes the smaller for both axes,
        // Fit takes one for each, and Height takes 4 for both.
        widget.NormalizationScale = new(200, 200);
        Step();
        Assert.True(new Vector3(scaleX, scaleY, 1) == widget.Transform.LocalScale);
        // Across, the right edge touches the screen's right edge, so the centre lies half a scaled
        // width, 50 * scaleX, inside it. Upwards, the centre starts at -Screen.Y / 2 and a quarter
        // of the screen is added.
        Assert.True(new Vector3(Screen.X / 2 - 50 * scaleX, -Screen.Y / 4) == widget.Transform.LocalPosition);
    }

    [GameTheory]
    [InlineData(DistributeModes.Start, -30, 10)]
    [InlineData(DistributeModes.Middle, -10, 10)]
    [InlineData(DistributeModes.End, 10, 10)]
    [InlineData(DistributeModes.Distribute, -30, 30)]
    [InlineData(DistributeModes.Spread, -20, 20)]
    public void ChildrenAreLinedUpByName(DistributeModes mode, float first, float step)
    {
        // Three children of 10 leave 40 free in the row of 70. Start puts the first centre at -35
        // + 5 = -30. Spread makes four gaps of 10, so the first centre is at -35 + 10 + 5 = -20
        // and the next one 20 further.
        var row = Widget("row", new(70, 10), w => (w.DistributeAxis, w.DistributeMode) = (DistributeAxes.X, mode));
        var children = "bac".Select(name => Widget($"{name}", new(10, 10), parent: row)).ToList();
        Step();
        // The children were made in the order b, a, c, so b is expected in the second place and a
        // in the first.
        Assert.Equal([first + step, first, first + 2 * step], children.Select(child => child.Transform.LocalPosition.X));
    }

    [GameFact]
    public void APressGoesThroughClearPixelsAndSetsTheWidgetBehindOff()
    {
        _ = InputMT.Instance;
        TestScenery.PixelCamera();
        var back = Widget("back", new(200, 100), w => w.NormalizationUnitX = CoordinateUnits.Self);
        var front = Widget("front", new(200, 100));
        // One white and one clear pixel make the front widget's right half transparent.
        var leftHalf = new Pixmap<Color32>([Color32.White, Color32.Clear], 2, 1).ToTexture(mipmap: false);
        front.Require<Renderer>().SharedMaterial = new Material(BuiltInShaders.Sprite) { MainTexture = leftHalf };
        var (wobble, swirl) = (back.SceneObject.Add<WidgetWobbleReaction>(), front.SceneObject.Add<WidgetSwirlReaction>());
        StepSeconds(0.5f);

        var hand = new Hand(Tick);
        // The quads reach 100 to either side, so 80 to the right is inside both widgets but over
        // the clear half of the front one.
        hand.Press(Screen / 2 + new Vector2(80, 0));
        Assert.Equal((back, true, false), (Gui.ClickedWidget, wobble.ReactionStarted, swirl.IsReacting));
        Assert.True(new Vector3(1.125f, 0.875f, 1) == back.Transform.LocalScale);
        hand.Release();

        hand.Tap(Screen / 2 - new Vector2(80, 0));
        StepUntil(() => swirl.ReactionEnded, seconds: 0.6f);
        // The swirl ends between 500 and 560 degrees, and Euler angles are read back within one
        // turn, hence the 360 taken off.
        Assert.InRange(front.Transform.LocalEulerAngles.Z, 500 - 360, 560 - 360);
        Assert.True(Vector3.One == back.Transform.LocalScale);
    }

    [GameFact]
    public void TheFitterShowsItsTargetBelowAToolbar()
    {
        var toolbar = Widget("toolbar", new(100, Screen.Y / 5), w =>
            (w.AlignmentY, w.UseOriginY, w.Origin) = (Alignments.End, true, Vector2.One));
        var camera = TestScenery.PixelCamera();
        camera.SceneObject.Add<SpriteGUICamFitter>(fitter =>
            (fitter.AnchorUp, fitter.GUI_Camera, fitter.TargetRect) = (toolbar, Gui.GuiCamera, new Rect(100, 200, 60, 80)));
        Step(2);
        // The toolbar covers the top fifth, so the top middle of the target, (130, 280), has to
        // appear at 0.8 of the height.
        Assert.InRange(Vector2.Distance(new(0.5f, 0.8f), camera.WorldToViewport(new Vector3(130, 280))), 0, 0.001f);
        // The target's height of 80 fills 0.8 of the view, which makes the view 100 high, and the
        // orthographic size is half of that.
        Assert.Equal(50, camera.OrthographicSize, 0.01f);
    }
}
