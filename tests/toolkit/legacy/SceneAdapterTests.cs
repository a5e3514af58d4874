/*
 * Runs small scene components against real frames: anchors, language switchers, a logo screen and
 * a self-creating singleton. Build sets up a stage, Square supplies visible objects of known size,
 * and the tests then step frames or change shared state. Expected positions follow from the
 * squares being 100 units wide and centred on their origin.
 */
using Quil.Legacy.ToolKit;
using Quil.ToolKit.Enums;
using static Quil.Legacy.ToolKit.AnchorWidget;

namespace Glyphora.Tests.Legacy;

public class SceneAdapterTests : ToolkitTest
{
    [GameFact]
    public void A_chain_of_anchors_is_placed_once_from_its_screen_corner()
    {
        // The two widgets name each other as relative, so following the links blindly would not
        // end. Only one uses a relative anchor; the other keeps its default and takes its place
        // from the screen corner.
        var (beside, corner) = Build(stage => (Square(stage).Add<AnchorWidget>(), Square(stage).Add<AnchorWidget>()));
        (beside.anchor, beside.relativeWidget, corner.relativeWidget) =
            (AnchorType.RelativeRight, corner.SceneObject, beside.SceneObject);
        corner.offset[VornAppAspectRatio.AspectOthers] = new(-10, 0, 0);
        Step(3);
        // A second resize must not add the offset again.
        corner.ResizeWidget();
        var right = 768 * Camera.Main!.Aspect;
        // The centre lies 50 for half a square plus 10 for the offset from the right edge, and 768
        // - 50 = 718 up. Its neighbour is one full width further left.
        Assert.True(Vector3.Distance(new(right - 60, 718, 0), corner.Transform.Position) < 0.1f);
        Assert.True(Vector3.Distance(new(right - 160, 718, 0), beside.Transform.Position) < 0.1f);
    }

    [GameFact]
    public void Switchers_follow_the_language_and_fall_back_on_the_neutral_one()
    {
        // Only French and neutral textures exist, so Turkish has to fall back on the neutral one.
        var (french, neutral) = (new Texture2D(1, 1), new Texture2D(1, 1));
        Resources.Register("UI/Textures/Sign_fr", () => french);
        Resources.Register("UI/Textures/Sign_uni", () => neutral);
        var (sign, bonjour, hello) = Build(stage =>
        {
            var (first, second) = (Square(stage), Square(stage));
            var root = Square(stage).Named("Sign").With<TextureLangSwitcher>()
                .With<ObjectLangSwitcher>(objects => (objects.uniMode, objects.langObjects) =
                    (true, new() { [VornAppUILang.fr] = first, [VornAppUILang.none] = second }))
                .With<PositionLangSwitcher>(places => places.localPositions =
                    new() { [VornAppUILang.fr] = new(1, 0, 0), [VornAppUILang.none] = new(2, 0, 0) })
                .With<RendererLangSwitcher>(renderers => renderers.deactivateRendererCurrLang =
                    new() { [VornAppUILang.fr] = second });
            return (root, first, second);
        });
        // Returning to French shows that the switch to the neutral state can be undone.
        foreach (var isFrench in (bool[])[true, false, true])
        {
            State.currentLang = isFrench ? VornAppUILang.fr : VornAppUILang.tr;
            Assert.Same(isFrench ? french : neutral, sign.Require<Renderer>().Material.MainTexture);
            Assert.Equal((isFrench, !isFrench), (bonjour.ActiveSelf, hello.ActiveSelf));
            // The renderer is switched separately from the object, so it must be enabled again
            // when French ends.
            Assert.Equal(!isFrench, hello.Require<Renderer>().Enabled);
            Assert.Equal(isFrench ? 1 : 2, sign.Transform.LocalPosition.X);
        }
    }

    [GameFact]
    public void The_partner_logo_appears_after_a_second_and_a_tap_moves_on()
    {
        // The scene the logo leads to must be registered before the tap, or there would be nothing
        // to load.
        Scenes.Register(GameScenes.Logo, "Main", _ => { });
        var logo = Build(stage => Square(stage).With<PlimLogoController>().With<ClipController>(clips =>
            clips.AddState("Idle").AddState("Show", trigger: "Start").AddState("End", trigger: "Stop")));
        Assert.False(logo.Require<Renderer>().Enabled);
        StepSeconds(3);
        Assert.True(logo.Require<Renderer>().Enabled);
        logo.Send("OnMouseDownMT");
        StepUntil(() => Scenes.Active.Name == "Main", seconds: 2);
    }

    [GameFact]
    public void A_missing_singleton_is_made_once()
    {
        // Reading Instance twice must give one object, initialised once; the search then confirms
        // that just one exists in the scenes.
        Assert.Same(Manager.Instance, Manager.Instance);
        Assert.Equal(1, Manager.Instance!.Inits);
        Assert.StartsWith("Temp Instance of ", Assert.Single(Scenes.FindAll<Manager>()).SceneObject.Name);
    }

    /// <summary>
    /// Centred on its origin, so the distance from position to edge is 50.
    /// </summary>
    private static SceneObject Square(SceneObject stage) => stage.Child("Square")
        .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(new Rect(-50, -50, 100, 100)))
        .With<MeshRenderer>(renderer => renderer.SharedMaterial = Material.Default);

    private sealed class Manager : BehaviourSingleton<Manager>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }
}
