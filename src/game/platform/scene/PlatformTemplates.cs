/*
 * Builds the bare platform and the three kinds of dress for it. Platform makes the object with its
 * behaviours switched off; Cubes, Balloons and Saucers each pass clips and a drawing callback to
 * Kind, which repeats them for each colour. Clips find their parts by child name, and
 * PlatformController plays them by clip name, so a renamed part or clip must change on both sides.
 */
using Glyphoro.Common;
using static Glyphoro.PlatformsGame.PlatformController;
using static Quil.Engine.ClipChannel;

namespace Glyphoro.PlatformsGame;

/// <summary>
/// The platforms' looks and clips. No clip scales or turns anything that holds the letter, which would keep that shape when it
/// jumps off: they move the letter's container in step with the picture instead.
/// </summary>
public static class PlatformTemplates
{
    private const string Body = "Body";
    private const string Ball = "BALL_ALL";
    /// <summary>
    /// A path from the object that holds the clips, so it must follow the nesting built in
    /// Balloons.
    /// </summary>
    private const string Inflated = Ball + "/" + Body;
    private const float HalfHeight = 215;

    private static readonly string[] Colours = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>What every platform is before it is dressed.</summary>
    public static SceneObject Platform()
    {
        // The controller must stay off until its type is set, because its OnEnable reads the type
        // to choose what to subscribe to and whether to launch.
        var platform = Template.Create("Platform").Tagged(Tag)
            .With<BoxCollider>(box => box.Size = new Vector3(450, 470, 10))
            .With<PlatformController>(Off).With<Mover>(Off).With<SinusoidalIdle>(Off).With<Scaler>(Off);
        // The controller's container is the first child, and it plays these two by name. The first
        // dips by 45 under a landing; the second kicks up by 45 when a cube arrives or ends its
        // fall.
        platform.Child("Container").Playing(
            new ClipBuilder("BounceAnimation", 0.5f).OffsetY((0, 0), (0.1f, -45, Ease.Out), (0.3f, 12), (0.5f, 0)),
            new ClipBuilder("BounceAnimaton2", 0.45f).OffsetY((0, 0), (0.08f, 45, Ease.Out), (0.27f, -12), (0.45f, 0)));
        return platform;

        static void Off(Switchable component) => component.Enabled = false;
    }

    public static SceneObject Cubes() => Kind("CUBE", CubeClips(), (visual, colour) =>
    {
        // The pivot is at the cube's foot, so a squash keeps the bottom still. The picture is
        // raised by the same 215 and stays centred.
        var foot = visual.Child(Body).At(0, -HalfHeight);
        Window(foot.Art($"platform/cubes/{colour}").At(0, HalfHeight), -8, 270, 255);
    });

    public static SceneObject Balloons() => Kind("BALLON", BalloonClips(), (visual, colour) =>
    {
        // It sways and squashes about its top, where the letter stands, and is blown up from its knot.
        var knot = visual.Child(Ball).At(0, HalfHeight).Child(Body).At(0, -HalfHeight - 280);
        // The offsets cancel: 215 - 495 + 280 = 0, so the picture is centred although its two
        // pivots are not.
        Window(knot.Art($"platform/balloons/{colour}", "Art").At(0, 280), -14, 250, 245);
    });

    /// <summary>
    /// The picture itself is named Body, so the clips turn it about its own origin and reach its
    /// flames.
    /// </summary>
    public static SceneObject Saucers() => Kind("UFO", SaucerClips(),
        (visual, colour) => Window(visual.Art($"platform/saucers/{colour}", Body), -55, 250, 215));

    private static SceneObject Kind(string name, ClipBuilder[] clips, Action<SceneObject, string> draw)
    {
        var root = Template.Create(name);
        var variants = root.Child("Kind").Child("Variants");
        foreach (var colour in Colours)
        {
            // The builders are shared by the colours, and Playing builds them anew for each. The
            // clips name children that are added only afterwards.
            var visual = variants.Child(colour).Child(name).Playing(clips);

            // From here the letter stands exactly where a jump ends.
            visual.Child(LetterContainerName).At(0, CharacterController.LandingHeight - cubeYOffset);
            draw(visual, colour);
        }

        return root;
    }

    /// <summary>
    /// The size limits the letter, which SymbolWindow fits in when it starts. Z -2 puts the pane in
    /// front of the picture.
    /// </summary>
    private static void Window(SceneObject art, float y, float width, float height) =>
        art.Child("Window").At(0, y, -2).With<SymbolWindow>(window => window.size = new Vector2(width, height));

    /// <summary>
    /// Two clips serve three reactions, since the good and the bad one have the same name.
    /// </summary>
    private static ClipBuilder[] CubeClips() =>
        [Wobble(jellyCubeGoodReaction, 0.8f, 0.16f), Wobble(jellyCubeClickReaction, 0.5f, 0.1f)];

    private static ClipBuilder Wobble(string name, float seconds, float depth)
    {
        var heights = Shiver(seconds, depth);
        // Turns each height into the movement of the cube's top, 430 above its foot. At depth 0.16
        // the height falls to 0.84, so the letter's container sinks by 0.16 * 430 = 68.8 and the
        // letter stays on the surface.
        var top = Array.ConvertAll(heights, key => key with { Value = (key.Value - 1) * 2 * HalfHeight });
        return new ClipBuilder(name, seconds).On(Body).Squash(heights).On(LetterContainerName).OffsetY(top);
    }

    /// <summary>A squash that rings out.</summary>
    private static ClipKey[] Shiver(float seconds, float depth) =>
    [
        (0, 1), (seconds * 0.14f, 1 - depth, Ease.Out), (seconds * 0.38f, 1 + depth * 0.6f),
        (seconds * 0.6f, 1 - depth * 0.35f), (seconds * 0.8f, 1 + depth * 0.15f), (seconds, 1),
    ];

    /// <summary>
    /// Squashes work about the top, where the letter stands, so its container needs no keys. The
    /// burst should swell about the middle instead, 215 lower: at size 1.2 the middle would sink by
    /// 43, so the ball is lifted by 43, and at size 0 it is lowered by the full 215. Inflation
    /// takes 1.5 s, just within the 1.51 s that AdjournedShow waits.
    /// </summary>
    private static ClipBuilder[] BalloonClips() =>
    [
        new ClipBuilder(ballonInflation, 1.5f).On(Inflated)
            .Stretch((0, 0.02f), (0.3f, 0.55f, Ease.Out), (0.42f, 0.5f), (0.8f, 1.07f, Ease.Out), (1.1f, 0.97f), (1.5f, 1))
            .Turn((0, -16), (0.5f, 8), (1, -4), (1.5f, 0))
            .Sounding(0.05f, "Effects/Appear"),

        // The game plays it some twelve times slower.
        new ClipBuilder(ballonFly, 0.4f).On(Ball).Wave(TurnZ, 3).On($"{Inflated}/Art/string").Wave(TurnZ, -14, cycles: 2),
        new ClipBuilder(ballonReaction, 0.9f).On(Ball).Squash(Shiver(0.9f, 0.14f)),
        new ClipBuilder(ballonClickReaction, 0.5f).On(Ball).Squash(Shiver(0.5f, 0.1f)),
        new ClipBuilder(ballonBoom, 0.16f).On(Ball).Stretch((0, 1), (0.08f, 1.2f, Ease.Out), (0.16f, 0, Ease.In))
            .OffsetY((0, 0), (0.08f, 0.2f * HalfHeight, Ease.Out), (0.16f, -HalfHeight, Ease.In)),
    ];

    /// <summary>
    /// The flames end the bad reaction at height 0 and stay there in UFO_1_padenie, so they don't
    /// flare up again between the two.
    /// </summary>
    private static ClipBuilder[] SaucerClips() =>
    [
        new ClipBuilder(Flying, 1.6f).On($"{Body}/flames").Wave(StretchY, 0.2f, cycles: 4),
        new ClipBuilder("UFO_1_good_reaction", 0.7f).On($"{Body}/flames").StretchY((0, 1), (0.15f, 1.9f, Ease.Out), (0.7f, 1)),
        new ClipBuilder("UFO_1_bad_reaction", 0.8f)
            .On(Body).Turn((0, 0), (0.2f, 12), (0.4f, -12), (0.6f, 9), (0.8f, 0))
            .On($"{Body}/flames").StretchY((0, 1), (0.3f, 0.2f), (0.45f, 0.7f), (0.8f, 0))
            .Sounding(0, "Effects/Wrong"),
        new ClipBuilder("UFO_1_padenie", 0.9f).On(Body).Wave(TurnZ, 18).On($"{Body}/flames").StretchY((0, 0)),
    ];
}
