/*
 * Brings the letter into the course, lets it speak, and plays its clips and voices. OnEnable
 * collects components and resources, subscribes to the game's events and starts the run-in; when
 * the mover arrives, OnFinishMove introduces the letter and makes it idle, which opens it to taps.
 * The same handler leaves the game when a move ends in FINISH_IDLE. The static events and the
 * current voice are kept in State, which belongs to the current game instance, while state and
 * _animation decide what a tap may do.
 */
using Glyphora.Actions;
using Glyphoro.Common;
using Glyphoro.Common.Sourses;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;
namespace Glyphoro.PlatformsGame;

/// <summary>The child's letter: it runs in, says its name, jumps where the child taps, and leaves on a vehicle.</summary>
public sealed partial class CharacterController : Behaviour
{
    /// <summary>
    /// Looked up at each use, so a handler has to be removed while the game instance in which it
    /// was added is still current.
    /// </summary>
    private static State Game => GameInstance.Current.Get<State>();

    public const string Tag = "Character";

    public const string letterBadReactionJelly = "LETTER_down_jelly";
    public const string letterSwinOnBallon = "LETTER_swing_on_ballon";
    public const string letterEmotionHorror = "LETTER_emotion_horror";
    public const string letterEmotionJoy = "LETTER_emotion_joy";
    public const string letterPodskokJoy = "LETTER_podskok_joy";
    public const string letterLongJump = "LETTER_skok_long_2";
    public const string letterSadJump = "LETTER_spring_skok";

    private const string ShortJump = "LETTER_PRIZHOK";
    private const string Cheer = "DAVAY-DAVAY";

    private static readonly string[] CourseClips =
    [
        letterBadReactionJelly, letterSwinOnBallon, letterEmotionHorror, letterEmotionJoy,
        letterPodskokJoy, letterLongJump, letterSadJump,
    ];

    /// <summary>The letter's position in the alphabet, from 0.</summary>
    public int index;

    /// <summary>Idle clips may play although the letter is not idle.</summary>
    public bool isPlayFonAnim;

    /// <summary>Where the run-in ends, in the scene root.</summary>
    public Vector2 startGameLocalPosition;
    public int maxRunSpeed = 900;

    private Jumper _jumper = null!;
    private Mover _mover = null!;
    private ClipPlayer _animationComp = null!;
    /// <summary>
    /// The parent at the time of enabling. It is kept because the letter is later carried by other
    /// objects, while positions are still wanted in this root.
    /// </summary>
    private Transform _sceneParent = null!;
    private SceneObject _animatedChild = null!;
    /// <summary>
    /// The last clip that a tap on the letter must let finish; the run-in and jump clips are not
    /// stored here.
    /// </summary>
    private AnimBasic? _animation;
    private AudioClip? _shortLetterNameSound;
    private AudioClip? _longLetterNameSound;
    private AudioClip? _click;
    private AudioClip? _jump;
    private AudioClip? _landing;

    /// <summary>The run-in has ended.</summary>
    public static event Action<Transform>? characterStayOnStartGamePositionEvent
    {
        add => Game.characterStayOnStartGamePositionEvent += value;
        remove => Game.characterStayOnStartGamePositionEvent -= value;
    }

    public CharacterState state { get; private set; }

    /// <summary>The letter's position in the scene root, whatever carries it.</summary>
    public Vector2 currentLocalPositionBySceneParent => Transform.Parent?.SceneObject.Tag == BaseMiniGameController.SceneParentTag
        ? Transform.LocalPosition
        : Transform.Position - _sceneParent.LocalPosition;

    /// <summary>Plays a clip with its sound, and with the owner's voice for it, which cuts off the last.</summary>
    public static AnimBasic? TryPlayAnimWithSound(
        SceneObject owner, SceneObject animated, string clip, float speed, WrapMode wrapMode, float volume)
    {
        // The old voice stops even when the new clip has none, so its words do not run on over
        // another clip.
        if (Game.Sound)
            Game.Sound.Destroy();

        var animation = Anim.PlayWithSound(animated, clip, speed, wrapMode: wrapMode);
        // The object's name selects the voice set. The voice takes the clip's speed and loops only
        // with it, which keeps the two together.
        if (VoiceSets.Load(VoiceSets.OfObject(owner.Name), clip) is { } voice)
            Game.Sound = ScenarioUtils.PlaySound(voice, volume, speed, loop: wrapMode == WrapMode.Loop);
        return animation;
    }

    protected override void OnEnable()
    {
        TakeComponents();
        LoadClips();
        LoadSounds();
        Mover.finishMoveEvent += OnFinishMove;
        Jumper.finishJumpEvent += OnFinishJump;
        PlatformController.tapOnPlatformEvent += OnTapOnPlatform;
        PlatformController.badActionStartEvent += OnBadActionStart;
        PlatformController.startDestoyingEvent += OnStartDestroyinPlatform;
        MiniGameController.lastIterationFinishedEvent += OnLastIterationFinished;
        CarriageController.readyToEndingEvent += OnReadyToEnding;
        // Last, because the end of the run-in comes back through finishMoveEvent and needs the
        // components, sounds and subscriptions above.
        Run();
    }

    /// <summary>
    /// The events are static, so a handler left in place would go on answering for a letter that is
    /// no longer active. Each subscription in OnEnable needs its counterpart here.
    /// </summary>
    protected override void OnDisable()
    {
        Mover.finishMoveEvent -= OnFinishMove;
        Jumper.finishJumpEvent -= OnFinishJump;
        PlatformController.tapOnPlatformEvent -= OnTapOnPlatform;
        PlatformController.badActionStartEvent -= OnBadActionStart;
        PlatformController.startDestoyingEvent -= OnStartDestroyinPlatform;
        MiniGameController.lastIterationFinishedEvent -= OnLastIterationFinished;
        CarriageController.readyToEndingEvent -= OnReadyToEnding;
    }

    /// <summary>
    /// The object needs a parent and a first child, which carries the clips.
    /// </summary>
    private void TakeComponents()
    {
        _sceneParent = Transform.Parent!;
        _animatedChild = Transform.GetChild(0).SceneObject;
        _animationComp = _animatedChild.GetOrAdd<ClipPlayer>();
        _jumper = Get<Jumper>() ?? SceneObject.Add<Jumper>(jumper => jumper.Enabled = false);
        _mover = SceneObject.GetOrAdd<Mover>();
        _jumper.Enabled = _mover.Enabled = false;
        SceneObject.GetOrAdd<PeriodicActivationAnimationController>();
    }

    private void LoadClips()
    {
        foreach (var clip in Load(@"Animation\LETTER_FOR_ALL\", CourseClips))
            _animationComp.AddClip(clip);
        _finalAnimations = Load(@"Animation\LETTER_CARRIAGES\", [.. Farewells.Values, BalloonSwing]);

        // A clip that is missing is dropped without an error, so the lists may be shorter than the
        // names.
        static List<AnimationClip> Load(string folder, string[] names) =>
            [.. names.Select(name => Resources.Load<AnimationClip>(folder + name)).OfType<AnimationClip>()];
    }

    private void LoadSounds()
    {
        // The index counts from 0 and the key from 1: letter 0 asks for key 1. Both index and
        // language must be set before the object is enabled.
        var (language, key) = (AppState.instance.currentLangStr, Alphabets.instance.GetLetterBuyKey(index + 1));
        _shortLetterNameSound = Resources.Load<AudioClip>($"Sounds/Letters/{language}/{key}");
        _longLetterNameSound = Resources.Load<AudioClip>($"Sounds/MosslingSounds/{language}/Long/{key}");
        _click = Resources.Load<AudioClip>(PlatformBuilder.clickSoundPath);
        _jump = Resources.Load<AudioClip>("Sounds/KLYAKSA_CONTROL_JUMP");
        _landing = Resources.Load<AudioClip>("Sounds/oldPrilip");
    }

    private void Run()
    {
        state = CharacterState.RUN_TO_PLACE;
        Perform("LETTER_BEG_L", WrapMode.Loop);
        _mover.MoveTo(startGameLocalPosition, maxRunSpeed);
    }

    private void OnFinishMove(Transform moved)
    {
        if (moved != Transform)
            return;

        if (state == CharacterState.FINISH_IDLE)
        {
            StartRoutine(MiniGameController.Leave());
            return;
        }

        // Introduced first, so that listeners to the event already find the letter idle.
        CharacterIntroduction();
        Game.characterStayOnStartGamePositionEvent?.Invoke(Transform);
    }

    private void CharacterIntroduction()
    {
        state = CharacterState.IDLE;
        ResetPose();
        _animation = Perform("PREDSTAVLENIE");
        ScenarioUtils.PlaySound(_longLetterNameSound);
    }

    private void OnMouseDownMT()
    {
        if (state == CharacterState.IDLE)
            CharacterTallName();
    }

    private void CharacterTallName()
    {
        ScenarioUtils.PlaySound(_click, 0.7f);
        // A tap during another stored clip gets the click alone; the name and the greeting are
        // left out so that they do not cut it off.
        if (_animation is { IsPlaying: true })
            return;

        ScenarioUtils.PlaySound(_shortLetterNameSound);
        // Goes round Perform, so no voice is taken from the voice set; the short name played above
        // speaks instead.
        _animation = Anim.PlayWithSound(_animatedChild, "LETTER_PRIVETSTVIE", wrapMode: WrapMode.Once);
    }

    /// <summary>
    /// Update applies the pose at once, before the next clip starts; otherwise that clip could
    /// begin from leftovers of the last.
    /// </summary>
    private void ResetPose() => Anim.PlayWithSound(_animatedChild, "LETTER_0", wrapMode: WrapMode.Once)?.Update();

    private AnimBasic? Perform(string clip, WrapMode wrapMode = WrapMode.Once) =>
        TryPlayAnimWithSound(SceneObject, _animatedChild, clip, speed: 1, wrapMode, volume: 1);

    private sealed class State
    {
        public Action<Transform>? startJumpOnPlatformEvent;
        public Action<Transform>? finishJumpOnPlatformEvent;
        public Action<Transform>? finishRearJumpOnPlatformEvent;
        public Action? finishJumpOnLastPlatformEvent;
        public Action<Transform>? finishJumpOnCarriage;
        public Action<Transform>? characterStayOnStartGamePositionEvent;
        public Sound? Sound;
    }
}
