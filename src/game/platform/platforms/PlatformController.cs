using System.Collections;
using Glyphoro.Common;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;

namespace Glyphoro.PlatformsGame;

/// <summary>A jelly cube, a balloon or a flying platform: it carries a letter, answers taps and judges a landing.</summary>
public sealed partial class PlatformController : Behaviour
{
    private static State Ours => GameInstance.Current.Get<State>();

    public const string Tag = "Platform";
    public const string LetterContainerName = "Letter_Container";

    public const string jellyCubeGoodReaction = "CUBE_2";
    public const string jellyCubeBadReaction = "CUBE_2";
    public const string jellyCubeClickReaction = "CUBE_click";
    public const string ballonInflation = "BALLON_inflation";
    public const string ballonFly = "BALLON_rotation";
    public const string ballonReaction = "BALLON_reaction";
    public const string ballonBoom = "BALLON_BOOM";
    public const string ballonClickReaction = "BALLON_click";

    public const int cubeYOffset = 480;
    public const int ballonYOffset = 480;
    public const int metalPlatformYOffset = 420;

    private const float VoiceCooldown = 2;
    private const float InflationVolume = 0.09f;

    public PlatformType type;
    public PlatformState state;

    /// <summary>How high above the letter container the letter stands.</summary>
    public int charactersYoffset = 400;

    /// <summary>The position in the alphabet, from 0, of the letter it carries.</summary>
    public int index;

    /// <summary>False for a flying platform that stays at its place.</summary>
    public bool isDestroyed = true;
    public SceneObject? symbol;

    /// <summary>The variant's part that plays the clips.</summary>
    public SceneObject visualPart = null!;
    public Vector3 targetLocalPositionPlace;
    public int countOfIterationsForDestroy = 3;
    public SceneObject? explosion;
    public AudioClip? explosionSound;
    public AudioClip? click;

    /// <summary>The right landings that it has seen, anywhere on the course.</summary>
    public int iterationCounter;

    /// <summary>The first child, which plays the bounces.</summary>
    public SceneObject container = null!;

    private Mover _mover = null!;
    private SinusoidalIdle _sinusIdler = null!;
    private AudioClip? _tallLetterAudio;
    private bool activeForTap = true;
    private Transform _letterContainer = null!;
    private AnimBasic? _animation;

    /// <summary>A platform that is not yet taken or spent was tapped.</summary>
    public static event Action<Transform>? tapOnPlatformEvent
    {
        add => Ours.tapOnPlatformEvent += value;
        remove => Ours.tapOnPlatformEvent -= value;
    }

    /// <summary>The letter has landed on a platform of another letter.</summary>
    public static event Action<Transform>? badActionStartEvent
    {
        add => Ours.badActionStartEvent += value;
        remove => Ours.badActionStartEvent -= value;
    }

    /// <summary>A platform starts to give way.</summary>
    public static event Action<Transform>? startDestoyingEvent
    {
        add => Ours.startDestoyingEvent += value;
        remove => Ours.startDestoyingEvent -= value;
    }

    /// <summary>A platform has burst, or finished its fall.</summary>
    public static event Action<Transform>? destroyPlatformEvent
    {
        add => Ours.destroyPlatformEvent += value;
        remove => Ours.destroyPlatformEvent -= value;
    }

    /// <summary>It is a right platform, and the letter stands on it, has stood on it or is about to.</summary>
    public bool isStay { get; private set; }

    /// <summary>Where the letter would stand on it now.</summary>
    public Vector2 charactersTargetLocalPosition =>
        (type == PlatformType.Cube ? targetLocalPositionPlace : Transform.LocalPosition) + Vector3.Up * charactersYoffset;

    /// <summary>Whether a tap may sound the letter. A yes starts the pause before the next.</summary>
    private bool canTapped
    {
        get
        {
            if (!activeForTap)
                return false;

            activeForTap = false;
            After(VoiceCooldown, () => activeForTap = true);
            return true;
        }
    }

    private bool IsWaiting => state is PlatformState.GO_TO_IDLE or PlatformState.IDLE;

    private MiniGameController Game => GetInParents<MiniGameController>()!;

    /// <summary>How high above a platform of this kind the letter and the vehicle stand.</summary>
    public static int YOffsetOf(PlatformType kind) => kind switch
    {
        PlatformType.Cube => cubeYOffset,
        PlatformType.Ballon => ballonYOffset,
        _ => metalPlatformYOffset,
    };

    public void Init()
    {
        _mover = Require<Mover>();
        _sinusIdler = SceneObject.GetOrAdd<SinusoidalIdle>();
        _letterContainer = visualPart.Descendant(LetterContainerName).Transform;
        _xDestroyLine = (int)(300 + Camera.Main!.OrthographicSize * Camera.Main.Aspect);
        _tallLetterAudio = Resources.Load<AudioClip>(
            $"Sounds/Letters/{AppState.instance.currentLangStr}/{Alphabets.instance.GetLetterBuyKey(index + 1)}");
        if (type == PlatformType.Ballon)
            Play(ballonInflation, volume: 0);
    }

    /// <summary>Puts a copy of a letter's picture on the platform.</summary>
    public void InitializeSymbol(SceneObject? picture)
    {
        if (!picture.IsAlive())
            return;

        var (scale, lift) = type switch
        {
            PlatformType.Cube => (0.2f, 0),
            PlatformType.Ballon => (0.3f, 0),
            _ => (0.17f, 15),
        };
        symbol = picture.Clone();
        symbol.Transform.SetLocalPose(
            visualPart.Transform.Position + new Vector3(0, lift, -30), Quaternion.Identity, picture.Transform.LocalScale * scale);
        symbol.Transform.SetParent((visualPart.FindChild("BALL_ALL") ?? visualPart).Transform);
    }

    /// <summary>Sends the platform to its place.</summary>
    public void StartAction()
    {
        charactersYoffset = YOffsetOf(type);
        if (type == PlatformType.Cube)
            _mover.MoveTo(targetLocalPositionPlace, Chance.Range(600, 1300));
        else if (type == PlatformType.Ballon)
            Inflate();
        else
            TakeOff();
    }

    /// <summary>The letter has started to jump onto it.</summary>
    public void WaitingForCharacter(bool correct) => (isStay, state) = (correct, PlatformState.WAIT_FOR_CHARACTER);

    /// <summary>Where it will be after some more seconds.</summary>
    public Vector2 GetPlatformLocalPositionByTime(float time) => type switch
    {
        PlatformType.Stream => _mover.GetNextPosition(time) + (Vector2)_sinusIdler.GetDifferencePosition(time),
        PlatformType.Ballon => _sinusIdler.GetNextPosition(time),
        _ => targetLocalPositionPlace,
    };

    protected override void OnStart() => StartAction();

    protected override void OnEnable()
    {
        Mover.finishMoveEvent += OnFinishMove;
        CharacterController.finishJumpOnPlatformEvent += OnLanding;
        CharacterController.finishRearJumpOnPlatformEvent += OnRearLanding;
        MiniGameController.nextIterationEvent += OnNextIteration;
        MiniGameController.lastIterationFinishedEvent += OnLastIterationFinished;
        if (type == PlatformType.Ballon)
            Scaler.finishScalingEvent += OnFinishScaling;
        if (type == PlatformType.Stream)
            Launch();
    }

    protected override void OnDisable() => StopListening();

    private void StopListening()
    {
        IgnoreLandings();
        Mover.finishMoveEvent -= OnFinishMove;
        MiniGameController.nextIterationEvent -= OnNextIteration;
        MiniGameController.lastIterationFinishedEvent -= OnLastIterationFinished;
        Scaler.finishScalingEvent -= OnFinishScaling;
    }

    private void IgnoreLandings()
    {
        CharacterController.finishJumpOnPlatformEvent -= OnLanding;
        CharacterController.finishRearJumpOnPlatformEvent -= OnRearLanding;
    }

    private void OnMouseDownMT()
    {
        ScenarioUtils.PlaySound(click);
        if (canTapped)
            ScenarioUtils.PlaySound(_tallLetterAudio);

        if (type == PlatformType.Cube)
            Play(jellyCubeClickReaction, Chance.Range(0.95f, 1.1f));
        else if (type == PlatformType.Ballon && _animation is not { IsPlaying: true })
            Play(ballonClickReaction, Chance.Range(0.95f, 1.1f));

        if (IsWaiting && !hasEscaped)
            Ours.tapOnPlatformEvent?.Invoke(Transform);
    }

    private void Inflate()
    {
        Play(ballonInflation, volume: InflationVolume);
        StartRoutine(AdjournedShow());
    }

    private IEnumerator AdjournedShow()
    {
        visualPart.SetActive(false);
        yield return Wait.Seconds(Chance.Range(0.2f, 1));
        _sinusIdler.Enabled = true;
        visualPart.SetActive(true);
        _animation = Play(ballonInflation, volume: InflationVolume);
        _animation?.Update();

        yield return Wait.Seconds(1.51f);
        _animation = null;
        if (IsWaiting)
            Float(Chance.Range(0.05f, 0.12f));
    }

    private void OnFinishScaling(Transform scaled)
    {
        if (scaled == Transform)
            Float(Chance.Range(0.06f, 0.13f));
    }

    private void Float(float speed)
    {
        if (state != PlatformState.WAIT_FOR_CHARACTER)
            state = PlatformState.IDLE;
        Play(ballonFly, speed, mode: WrapMode.Loop);
    }

    private void OnFinishMove(Transform moved)
    {
        if (moved != Transform || state == PlatformState.WAIT_FOR_CHARACTER)
            return;

        var hasFallen = state == PlatformState.TO_DESTROY && isDestroyed;
        if (hasFallen)
            Ours.destroyPlatformEvent?.Invoke(Transform);

        // A cube that has fallen still lands with a wobble; it goes at the end of the frame.
        if (hasFallen || type == PlatformType.Stream)
            RecycleOrRemove();
        if (type == PlatformType.Cube)
        {
            Play(jellyCubeGoodReaction, Chance.Range(0.91f, 1.11f));
            Bounce("BounceAnimaton2");
        }

        state = PlatformState.IDLE;
    }

    private AnimBasic? Play(string clip, float speed = 1, float volume = 1, WrapMode mode = WrapMode.Once) =>
        Anim.PlayWithSound(visualPart, clip, speed, wrapMode: mode, soundVolume: volume);

    private void Bounce(string clip) => Anim.PlayWithSound(container, clip, 0.7f, wrapMode: WrapMode.Once);

    private void After(float seconds, Action then)
    {
        StartRoutine(Later());

        IEnumerator Later()
        {
            yield return Wait.Seconds(seconds);
            then();
        }
    }

    private sealed class State
    {
        public Action<Transform>? tapOnPlatformEvent;
        public Action<Transform>? badActionStartEvent;
        public Action<Transform>? startDestoyingEvent;
        public Action<Transform>? destroyPlatformEvent;
    }
}
