/*
 * Builds the fixed part of the scene: camera, course root, sky, island, hint hand and celebration.
 * Build creates the camera and the course first, because AddSky hangs the scenery on one and ties
 * its movement to the other. The sky it returns then goes to the MiniGameController. The island
 * belongs to the course, while the hint and the celebration sit beside it on the stage.
 */
using Glyphora;
using Glyphora.UI;
using Glyphoro.Common;
using Glyphoro.Common.Sourses;

namespace Glyphoro.PlatformsGame;

/// <summary>The platform game's scene. The course, the letter and the vehicle are added by the game when it starts.</summary>
public static class PlatformScene
{
    /// <summary>The letter's soles when it stands at the start.</summary>
    private const float GroundLevel = -0.4f * ScreenView.StandardHalfHeight - 285;

    public static void Build(SceneObject stage)
    {
        var camera = stage.SetStage(LevelType.PlatformGame).Camera.SceneObject.With<AudioSource>().With<CourseFraming>();
        // The tag marks this object as the scene parent. Its Mover starts switched off, so the
        // course rests until something enables it.
        var root = stage.Child("Course").Tagged(BaseMiniGameController.SceneParentTag)
            .With<SceneController>()
            .With<Mover>(mover => mover.Enabled = false);
        // Must come before the MiniGameController is set up, which takes this sky as its
        // background.
        var sky = AddSky(camera, root);
        root.With<MiniGameController>(game =>
            (game.maxIterationCount, game.intervalThirdGameplay, game.platformTemplate, game.backGround) =
                (6, 2.7f, PlatformTemplates.Platform(), sky));

        AddIsland(root);
        AddHintHand(stage.Child("Hint"));
        stage.Child("Celebration").With<FairworkController>();
    }

    /// <summary>The sky rides on the camera, and so does everything in it.</summary>
    private static SceneObject AddSky(SceneObject camera, SceneObject course)
    {
        var backdrop = camera.Child("Backdrop").At(0, 0, -ScreenStage.CameraDepth);
        // The sky is fixed to the camera, so its drift has to come from the course, given here as
        // the target.
        var sky = backdrop.Sky().With<MaterialMover>(mover =>
            (mover.target, mover.xParalacs, mover.yParalacs, mover.xSpeed, mover.ySpeed) = (course, 80, 24, 0.008f, 0.007f));
        backdrop.Sun();

        // A smaller Z is nearer. Far lies 100 in front of the sky and Near 200, with twice the
        // rate.
        var far = Layer("Far", Scenery.SkyDepth - 100, rate: 1);
        far.Art("platform/far-away/rainbow").At(-620, 1150).Scaled(1.5f);
        far.Art("platform/far-away/pink-airship").At(-1020, 330).Scaled(0.8f).Bobbing(18, period: 6);
        far.Art("platform/far-away/mint-airship").At(1900, -800).Scaled(0.9f).Bobbing(18, period: 7);
        far.Art("platform/far-away/kite").At(1750, 620).Swaying(9);
        Scatter(far, count: 7, scale: 0.6f, first: 0.15f);
        Scatter(Layer("Near", Scenery.SkyDepth - 200, rate: 2), count: 7, scale: 1.15f, first: 0.66f);
        // At 150 in front of the sky, the birds pass between the Far and Near clouds. The speed is
        // negative because they fly left, from 1800 to -2000.
        backdrop.Art("platform/far-away/birds").At(1800, 480, Scenery.SkyDepth - 150)
            .With<HorizontalSinusoidalMover>(drift => (drift.xStopPosition, drift.speed, drift.yRange) = (-2000, -110, 24));

        var land = backdrop.Child("Land").With<SinkingLand>(sinking => sinking.course = course.Transform);
        land.Hills(horizon: -330).Scaled(1.5f, 1);
        // The cast gives the list a type, which foreach can't infer from a bare collection
        // expression.
        foreach (var (plant, x, y, scale) in (ReadOnlySpan<(string, float, float, float)>)
        [
            ("poplar", -1420, -390, 0.5f), ("tree", -1130, -440, 0.55f), ("fir", -260, -400, 0.4f), ("bush", 150, -470, 0.5f),
            ("blossom-tree", 760, -450, 0.55f), ("poplar", 980, -400, 0.42f), ("fir", 1380, -420, 0.5f),
            ("tree", 1900, -450, 0.55f), ("berry-bush", 1150, -590, 0.6f), ("poplar", 2300, -400, 0.5f),
        ])
        {
            land.Plant(plant, x, y, scale);
        }

        return sky;

        // It uses the sky's renderer, so it can be called only once sky has been assigned.
        SceneObject Layer(string name, float depth, int rate) => backdrop.Child(name).At(0, 0, depth)
            .With<SkyLayer>(layer => (layer.sky, layer.rate) = (sky.Require<Renderer>(), rate));
    }

    /// <summary>Spreads clouds evenly over a layer's tile.</summary>
    private static void Scatter(SceneObject layer, int count, float scale, float first)
    {
        string[] shapes = ["large", "long", "small"];
        for (var i = 0; i < count; i++)
        {
            // Both shares run from -0.5 up to 0.5, provided first is from 0 to below 1. X advances
            // by equal steps; Y advances by 0.382 and wraps, so neighbours differ in height. With
            // 7 clouds and first at 0.15, the first lies at (-0.479, -0.35) and the second at
            // (-0.336, 0.032).
            var share = new Vector2((i + first) / count - 0.5f, (first + i * 0.382f) % 1 - 0.5f);
            layer.Art($"scenery/clouds/{shapes[i % shapes.Length]}").At(share * SkyLayer.Tile).Scaled(scale);
        }
    }

    /// <summary>It ends between the letter's start and the first jelly cube, which both follow the window's width.</summary>
    private static void AddIsland(SceneObject root)
    {
        // X follows the window: a half width of 1000 gives -200. Y is the level of the letter's
        // soles, and the large Z keeps the island behind what stands at lower depths.
        var island = root.Child("Island").At(-0.5f * ScreenView.HalfWidth + 300, GroundLevel, 3000);
        island.Art("platform/island");
        foreach (var (plant, x) in (ReadOnlySpan<(string, float)>)
            [("tulip", -30), ("grass", -560), ("daisy", -660), ("mushroom", -850), ("pink-flower", -1040), ("bush", -1350)])
        {
            // Positions count from the island. Z 10 sets the plants just behind its picture.
            island.Art($"scenery/plants/{plant}").At(x, 4, 10).Scaled(0.85f).Swaying(3, period: 3.2f);
        }
    }

    /// <summary>
    /// The variable hand holds the inner Finger object, which carries the offset and the clip. The
    /// controller sits on its parent, Hand, and gets home as its base parent.
    /// </summary>
    private static void AddHintHand(SceneObject home)
    {
        // The fingertip rests on the platform's rim, so that the letter can still be read.
        var hand = home.Child("Hand").With<HandHelperController>(helper => helper.baseParent = home)
            .Child("Finger").At(150, -115).With<SortingGroup>(group => group.SortingOrder = 10);
        hand.Art("hint/ring", "ring").At(0, 0, 5);
        hand.Art("colouring/hint-hand", "hand").Scaled(1.35f);
        // The finger presses twice, at 0.55 s and 1.2 s, where its offset is 0 and its size 0.88.
        // A ring spreads from about each press: it fades out by 1.1 s, then snaps back to size 0
        // at 1.15 s for the second wave. The names given to On must match the children above.
        hand.Playing(new ClipBuilder(HandHelperController.Tapping, 2)
            .On("hand")
            .Stretch((0, 0), (0.3f, 1.1f, Ease.Out), (0.55f, 0.88f), (0.9f, 1.1f), (1.2f, 0.88f), (1.6f, 1.1f), (2, 0, Ease.In))
            .OffsetY((0, -60), (0.3f, -40), (0.55f, 0), (0.9f, -40), (1.2f, 0), (1.6f, -40))
            .On("ring")
            .Stretch((0, 0), (0.5f, 0), (1.1f, 1.2f, Ease.Out), (1.15f, 0, Ease.Step), (1.8f, 1.2f, Ease.Out))
            .Alpha((0, 1), (0.7f, 1), (1.1f, 0), (1.15f, 1, Ease.Step), (1.4f, 1), (1.8f, 0))
            .Sounding(0, "Effects/Hint"));
    }
}
