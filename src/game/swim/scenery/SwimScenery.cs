/*
 * Builds one world's scenery in a single call and then leaves it to run by itself. Build makes the
 * belt of the lanes first, and then runs the one method that paints the chosen world. That method
 * lays a backdrop and belts of strips and scattered props, either on the stage or on a holder that
 * rides on the camera. The backdrop's mover and the other belts are tied to the parallax of the
 * lanes, so that one change of speed there carries through to them. Smaller depths lie nearer to
 * the viewer.
 */
namespace Glyphora.MiniGames.SwimCatch;

/// <summary>
/// The five worlds. What lies among the lanes stays in the world; horizons and edges ride on the camera, so that the swimmer
/// is on its ground however far it steers.
/// </summary>
public sealed class SwimScenery
{
    /// <summary>On the screen: just above the feet of a swimmer in the top lane.</summary>
    private const float Horizon = 340;

    /// <summary>
    /// The bottom edge of the standard view, which makes -Floor its top edge.
    /// </summary>
    private const float Floor = -ScreenView.StandardHalfHeight;

    private static readonly string[] Clouds = ["scenery/clouds/large", "scenery/clouds/small", "scenery/clouds/long"];
    private static readonly string[] ReefLife = Props("kelp", "coral", "kelp", "sponges", "anemone");
    /// <summary>
    /// Road takes the first and the third of these by index, so a change of order here changes its
    /// street too.
    /// </summary>
    private static readonly string[] Trees = Plants("tree", "poplar", "blossom-tree", "fir", "poplar");
    private static readonly string[] Flowers =
        Plants("daisy", "grass", "tulip", "buttercup", "grass", "pink-flower", "bluebell");

    private readonly SceneObject stage;
    private readonly SceneObject view;
    /// <summary>
    /// Sets the pace for the rest: Belt and Backdrop both read its parallax, so it has to exist
    /// before either is called.
    /// </summary>
    private readonly SceneryBelt lanes;
    private readonly bool rises;

    private SwimScenery(SceneObject stage, Camera camera, bool rises)
    {
        (this.stage, this.rises) = (stage, rises);
        // The camera stands at CameraDepth, so the opposite offset cancels that, and depths under
        // this holder compare directly with those on the stage.
        view = camera.SceneObject.Child("Horizon").At(0, 0, -ScreenStage.CameraDepth);
        // TileSize turns a texture offset into world units, as it does in SwimBands. A slide to
        // the left uses the X speed and a slide down the Y speed. The parallax notes the speeds it
        // has at its start as those to return to, so they must be set by then.
        lanes = new(stage, depth: 9600, rises);
        (lanes.Parallax.speedX, lanes.Parallax.speedY) =
            new Vector2(300, 200) * (MoverUVCoords.ScrollRate * SwimBackdrop.TileSize);
    }

    /// <summary>How far across the course things are scattered.</summary>
    private float Spread => rises ? 2200 : 1150;

    /// <param name="rises">The swimmer travels upwards, as only those of the sea and the sky do.</param>
    public static void Build(SceneObject stage, Camera camera, SwimWorld world, bool rises)
    {
        var scenery = new SwimScenery(stage, camera, rises);
        // Only the sea and the sky have a second layout for a rising swimmer. A value without a
        // case of its own gets the meadow.
        Action paint = world switch
        {
            SwimWorld.Road => scenery.Road,
            SwimWorld.Lake => scenery.Lake,
            SwimWorld.Sea => rises ? scenery.DeepSea : scenery.Sea,
            SwimWorld.Sky => rises ? scenery.HighSky : scenery.Sky,
            _ => scenery.Meadow,
        };
        paint();
    }

    private static string[] Plants(params string[] names) => Array.ConvertAll(names, name => $"scenery/plants/{name}");

    private static string[] Props(params string[] names) => Array.ConvertAll(names, name => $"swim/props/{name}");

    private static void Sway(SceneObject piece) => piece.Swaying(5, period: 3.2f);

    private static void Float(SceneObject piece) => piece.Bobbing(16, period: 3.5f);

    private void Meadow()
    {
        Backdrop(0xc2eda6, 0x7fd170, contrast: 0.025f);
        Belt(stage, 9700, 1).Scatter(34, -1500, 1100, 1, Props("clover", "daisies"));
        // The horizon rides on the camera but the lanes do not, so a camera that steers up
        // uncovers ground above Horizon; the second scatter fills it.
        lanes.Scatter(58, -1400, 140, 0.85f, Flowers, Sway).Scatter(14, Horizon + 40, 1100, 0.6f, Plants("grass", "mushroom"));
        Distance();
        Belt(view, 9200, 0.4f)
            .Scatter(15, Horizon + 30, Horizon + 60, 0.42f, [.. Trees, .. Props("cottage"), .. Trees, .. Props("barn")]);
        Belt(view, 9100, 0.7f).Strip("fence", Horizon);
        // Placed 20 to 50 below the bottom edge, with a share above 1, so that the bushes pass
        // faster than the lanes, as near things do.
        Belt(view, 9000, 1.25f).Scatter(7, Floor - 50, Floor - 20, 1, Plants("bush", "berry-bush"));
    }

    private void Road()
    {
        Backdrop(0xdcdaec, 0xbab8d6, contrast: 0.012f);
        // Gives six rows, 452 apart: -3 lands at -1346, 0 at 10 and 2 at 914. They stay in the
        // world, so they must reach past the view for a camera that steers.
        for (var line = -3; line <= 2; line++)
            lanes.Strip("dashes", line * 452 + 10);

        Distance();
        Belt(view, 9200, 0.5f).Scatter(
            18, Horizon + 34, Horizon + 40, 0.45f, [.. Props("shop", "flats"), Trees[0], .. Props("cottage", "tower"), Trees[2]]);
        Belt(view, 9100, 0.85f).Strip("pavement", Horizon).Scatter(5, Horizon + 20, Horizon + 20, 0.55f, Props("lamp"));
        Belt(view, 9000, 1.2f).Strip("verge", Floor).Scatter(18, Floor - 30, Floor, 0.6f, Flowers, Sway);
    }

    private void Lake()
    {
        Backdrop(0xa5e6f7, 0x4fbbea, contrast: 0.02f);
        lanes.Scatter(72, -1500, 1100, 0.9f, Props("wave", "wavelet", "wave", "wavelet", "lily-pad"), Float);
        Distance();
        Belt(view, 9200, 0.4f).Strip("beach", Horizon)
            .Scatter(11, Horizon + 44, Horizon + 60, 0.42f, [.. Trees, .. Props("lighthouse")]);
        Belt(view, 9000, 1.25f).Scatter(7, Floor - 90, Floor - 30, 0.8f, Props("reeds"), Sway);
    }

    private void Sea()
    {
        OpenWater();
        Belt(view, 9300, 0.5f).Strip("surface", -Floor);
        Belt(view, 9200, 0.3f).Strip("reef", Floor).Scatter(10, Floor + 40, Floor + 130, 1.2f, Props("far-kelp"), Sway);
        Belt(view, 9000, 0.9f).Strip("sand", Floor)
            .Scatter(13, Floor + 20, Floor + 70, 0.8f, ReefLife, Sway)
            .Scatter(7, Floor + 25, Floor + 50, 0.7f, Props("starfish", "shell", "pebbles"));
    }

    private void DeepSea()
    {
        OpenWater();
        foreach (var side in (float[])[-1, 1])
        {
            var wall = Wall(side);
            Belt(wall, 9200, 0.45f).Strip("reef", side * 60, side);
            // An offset times side points out of the view and one times -side into it, so the reef
            // life sits 30 to 50 inside either edge. The share is 0.85 on the left and 0.95 on the
            // right, which keeps the walls out of step. Side has to be a float, as 1 / 20 in whole
            // numbers is 0.
            Belt(wall, 9000, 0.9f + side / 20).Strip("sand", side * 20, side)
                .Scatter(17, -side * 30, -side * 50, 0.7f, ReefLife, piece => Sway(piece.Turned(side * 55)));
        }
    }

    private void Sky()
    {
        OpenAir();
        view.Sun();
        Belt(view, 9300, 0.15f).Scatter(2, Floor + 60, Floor + 90, 1.3f, Props("rainbow"));
        Belt(view, 9200, 0.4f).Strip("far-clouds", Floor);
        Belt(view, 9000, 1).Strip("clouds", Floor);
    }

    private void HighSky()
    {
        OpenAir();
        foreach (var side in (float[])[-1, 1])
        {
            var wall = Wall(side);
            Belt(wall, 9200, 0.5f).Strip("far-clouds", side * 70, side);
            Belt(wall, 9000, 1.1f + side / 20).Strip("clouds", side * 30, side);
        }
    }

    private void OpenWater()
    {
        Backdrop(0xbdf7f2, 0x4fb6e8, contrast: 0.025f);
        // A rising course is scattered over 4400 instead of 2300, so the count grows with it: 36
        // or 18 pieces both come to one in about 125 units.
        Belt(stage, 9700, 0.45f).Scatter(rises ? 36 : 18, -Spread, Spread, 1, Props("shoal", "fish", "shoal", "turtle"), Float);
        lanes.Scatter(rises ? 44 : 24, -Spread, Spread, 0.9f, Props("bubbles"), Float);
    }

    private void OpenAir()
    {
        Backdrop(0x74ccff, 0xe6f8ff, contrast: 0.008f);
        Belt(stage, 9750, 0.2f).Scatter(rises ? 34 : 14, -Spread, Spread, 0.6f, Clouds);
        Belt(stage, 9700, 0.45f)
            .Scatter(rises ? 34 : 13, -Spread, Spread, 0.85f, Props("balloon", "birds", "kite", "birds"), Float);
        // Both names are twinkles when rising, so the breeze appears only in the level sky.
        lanes.Scatter(rises ? 30 : 14, -Spread, Spread, 0.9f, Props(rises ? "twinkles" : "breeze", "twinkles"));
    }

    private void Backdrop(uint top, uint bottom, float contrast) =>
        SwimBackdrop.Build(stage, Color.Hex(top), Color.Hex(bottom), contrast, rises)
            .With<MoverUVCoords>(mover => (mover.isSecond, mover.parallax) = (true, lanes.Parallax));

    /// <summary>The sky, its sun and clouds, and far hills above the horizon.</summary>
    private void Distance()
    {
        // Centred between the horizon and the top edge, then lifted by 10. With a half height of
        // 540, say, the centre is 450 and the height 200. Scenery.Horizon is a colour of the
        // gradient here, not the height above.
        view.Child("Sky").At(0, (Horizon - Floor) / 2 + 10, 9500).Scaled(4 * ScreenView.WidestHalfWidth, -Floor - Horizon)
            .WithMesh(Scenery.Gradient(Scenery.Zenith, Scenery.Horizon));
        view.Art("scenery/sun").At(0, 0, 9450).Scaled(0.55f).Anchored(1, 1, -250, -130).Descendant("rays")
            .With<AmbientMotion>(rays => rays.Spin = -3);
        Belt(view, 9400, 0.08f).Scatter(8, 620, 710, 0.5f, Clouds);
        Belt(view, 9300, 0.18f).Strip("hills", Horizon);
    }

    /// <summary>
    /// Puts the origin at the left edge for -1 and the right edge for 1, so that belts under it
    /// keep to the edge at any width of view.
    /// </summary>
    private SceneObject Wall(float side) => view.Child("Wall").Anchored(side, 0);

    /// <summary>
    /// The share is taken of the lanes' speed: 0.4 falls behind them and 1.25 overtakes them.
    /// </summary>
    private SceneryBelt Belt(SceneObject parent, float depth, float speedShare)
    {
        var belt = new SceneryBelt(parent, depth, rises);
        belt.Parallax.SceneObject.With<ParallaxEcho>(echo => (echo.Leader, echo.Share) = (lanes.Parallax, speedShare));
        return belt;
    }
}
