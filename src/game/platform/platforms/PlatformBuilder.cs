/*
 * Builds the platforms of a course from one template and readies flying ones for each flight.
 * InitializeBuilder has to run first: it fixes the type, the hidden set of variants and the burst
 * effects that the BuildPlatform overloads draw on. Each overload makes an inactive copy, has
 * TryFillController give it a look, a letter and a target, and adds what its kind needs. Flying
 * platforms stay parked until ResetParametersMetalPlatforms sends them off, and pass through it
 * again for a later flight.
 */
using Glyphoro.Common;

namespace Glyphoro.PlatformsGame;

/// <summary>Makes platforms: copies of one template, each dressed in a variant of the course's look and given a letter.</summary>
public sealed class PlatformBuilder : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string clickSoundPath = "Sounds/Click";
    public const string commonPath = @"TEMPLATES\MiniGames\PlatformsGame\Platforms\";
    public const string cubeTemplateName = "Cube";
    public const string ballonTemplateName = "Ballon";
    public const string futuresPlatromTemplateName = "MetalPlatform";
    public const string BurstPath = @"TEMPLATES\MiniGames\PlatformsGame\StickerBoom";

    private const string DepthKey = "MiniGame.Platform";

    private static readonly int[] DepthOffsets = [0, -25, -50, -75, -100, -125];
    private static readonly Vector3 Parking = new(50000, 0);

    private readonly List<int> indexes = [];
    private PlatformType type;
    private SceneObject visualPart = null!;
    private AudioClip? _click;
    private SceneObject? _explosion;
    private List<AudioClip> _explosionSounds = [];

    public static PlatformBuilder Instance => Game.Instance ??= new PlatformBuilder();

    /// <summary>Those of the three burst sounds that exist.</summary>
    public static List<AudioClip> LoadExplosionSounds() =>
        [.. Enumerable.Range(8, 3).Select(number => Resources.Load<AudioClip>($"Sounds/EXPLOSION_{number}")).OfType<AudioClip>()];

    /// <summary>Prepares for a game. The hidden copy of the variants belongs to the scene and goes with it.</summary>
    public void InitializeBuilder(PlatformType kind)
    {
        type = kind;
        var path = ResolvePath();
        // Without a template nothing can be built, so this throws, whereas a missing burst or
        // click sound just stays null.
        var template = Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException($"No platforms at {path}.");
        // The variants are the children of the template's first grandchild.
        visualPart = template.Transform.GetChild(0).GetChild(0).SceneObject.Clone(prepare: copy => copy.SetActive(false));
        _explosion = Resources.Load<SceneObject>(BurstPath);
        // Leftover numbers belong to the previous template and could lie beyond the variants of
        // this one.
        indexes.Clear();
        InitializeSounds();
    }

    /// <summary>A jelly cube, which rises from a start in the world to its resting place.</summary>
    public SceneObject BuildPlatform(
        int index, SceneObject template, SceneObject? symbol, Vector3 start, Vector3 rest, Transform parent, bool active)
    {
        var platform = Copy(template, start, parent);
        platform.Transform.LocalScale = platform.Transform.LocalScale with { Z = 0.1f };
        TryFillController(platform, index, symbol, rest);
        platform.SetActive(active);
        return platform;
    }

    /// <summary>A balloon at its resting place, inactive.</summary>
    public SceneObject BuildPlatform(int index, SceneObject template, SceneObject? symbol, Vector3 rest, Transform parent)
    {
        // The rest is relative to the parent, but Copy wants a world position: a parent at X 100
        // and a rest of 300 give 400. The controller gets the relative value.
        var platform = Copy(template, parent.Position + rest, parent);
        Arm(TryFillController(platform, index, symbol, rest));
        var swing = SinusoidalParamsContainer.Instance.GetRandomParams();
        if (type == PlatformType.Ballon)
            swing = swing with { xMaxOffset = -swing.xMaxOffset, yMaxOffset = -swing.yMaxOffset };
        // The signs were turned on a copy made by the with expression, so the set held by the
        // container keeps its own; an offset of 40 arrives here as -40 for a balloon.
        platform.GetOrAdd<SinusoidalIdle>().Set(swing);
        return platform;
    }

    /// <summary>A flying platform for a pool: inactive, and parked far away.</summary>
    public SceneObject BuildPlatform(int index, SceneObject template, SceneObject? symbol, Transform parent, Vector3 rest)
    {
        var platform = Copy(template, Parking, parent);
        Arm(TryFillController(platform, index, symbol, rest));
        return platform;
    }

    /// <summary>Readies a pooled platform for a flight from a start in the world to a target in the scene root.</summary>
    /// <param name="isDestroyed">It flies past. Otherwise it stays at the target, swinging.</param>
    public void ResetParametersMetalPlatforms(SceneObject platform, Vector3 start, Vector3 target, bool isDestroyed)
    {
        // Begins to the side of the start and above it: a start of (1000, 200, 0) with depth -25
        // gives (1100, 600, -25).
        platform.Transform.Position = start + new Vector3(100, 400, GetRandOffset());
        var controller = platform.Require<PlatformController>();
        controller.isDestroyed = isDestroyed;
        controller.state = PlatformState.GO_TO_IDLE;
        Ready(controller, target);
        // Last, so that the flight starts with the flags, state and target of this use and not
        // those of the one before.
        controller.StartAction();

        var (reach, halfPeriod) = (Chance.Range(70, 250), Chance.Range(1.5f, 2.1f));
        platform.Require<SinusoidalIdle>().Set(isDestroyed
            ? new(-reach, reach, halfPeriod, halfPeriod)
            : new(-Chance.Range(100, 150), Chance.Range(110, 160), 2, 3));
    }

    private static SceneObject Copy(SceneObject template, Vector3 position, Transform parent)
    {
        // Inactive from the moment of cloning, so that its components do not run before they are
        // filled.
        var platform = template.Clone(parent, prepare: copy => copy.SetActive(false));
        (platform.Transform.Position, platform.Transform.Rotation) = (position, Quaternion.Identity);
        return platform;
    }

    /// <summary>Takes the depths in turn, so that platforms which cross never flicker through each other.</summary>
    private static int GetRandOffset()
    {
        // Moves one step round the list: -25 is at place 1 and leads to -50, and -125 at place 5
        // leads back to 0. A stored number that is not in the list gives -1 + 1, which also leads
        // to 0.
        var offset = DepthOffsets[(Array.IndexOf(DepthOffsets, Prefs.GetInt(DepthKey)) + 1) % DepthOffsets.Length];
        Prefs.SetInt(DepthKey, offset);
        return offset;
    }

    private void InitializeSounds() =>
        (_click, _explosionSounds) = (Resources.Load<AudioClip>(clickSoundPath), LoadExplosionSounds());

    private string ResolvePath() => commonPath + type switch
    {
        PlatformType.Cube => cubeTemplateName,
        PlatformType.Ballon => ballonTemplateName,
        _ => futuresPlatromTemplateName,
    };

    private int GetRandomIndex() => Chance.Draw(indexes, refill: Enumerable.Range(0, visualPart.Transform.ChildCount));

    /// <summary>
    /// The template must have a first child to hold the look, and each variant a first child that
    /// becomes visualPart.
    /// </summary>
    private PlatformController TryFillController(SceneObject platform, int index, SceneObject? symbol, Vector3 rest)
    {
        var controller = platform.GetOrAdd<PlatformController>();
        (controller.type, controller.index) = (type, index);
        controller.container = platform.Transform.GetChild(0).SceneObject;

        var variant = visualPart.Transform.GetChild(GetRandomIndex()).SceneObject.Clone(controller.container.Transform).Transform;
        (variant.Position, variant.Rotation) = (platform.Transform.Position, Quaternion.Identity);
        controller.visualPart = variant.GetChild(0).SceneObject;
        controller.InitializeSymbol(symbol);
        Ready(controller, rest);
        return controller;
    }

    /// <summary>
    /// Serves new and pooled platforms alike. Target and click are in place before Init, and the
    /// controller is enabled only after it.
    /// </summary>
    private void Ready(PlatformController controller, Vector3 place)
    {
        (controller.targetLocalPositionPlace, controller.click) = (place, _click);
        controller.Init();
        controller.Enabled = true;
    }

    /// <summary>
    /// Picks one burst sound when the platform is built; with no sounds loaded it stays null. Cubes
    /// are not armed.
    /// </summary>
    private void Arm(PlatformController controller) =>
        (controller.explosion, controller.explosionSound) =
            (_explosion, _explosionSounds.Count > 0 ? Chance.Pick(_explosionSounds) : null);

    private sealed class State
    {
        public PlatformBuilder? Instance;
    }
}
