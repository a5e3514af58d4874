using System.Collections;
using Assets.Scripts.Larko;
using Glyphora;
using Glyphoro.Common;
using Glyphoro.Common.Sourses;
using Quil.ToolKit.Utilities.Animation;
using static Glyphoro.PlatformsGame.CarriageType;

namespace Glyphoro.PlatformsGame;

/// <summary>The vehicle at the end: it takes the letter aboard, or is taken in its hand, and flies it away.</summary>
public sealed class CarriageController : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string SeatName = "Letter_container";

    /// <summary>The vehicle is ready for the letter.</summary>
    public static Action<Transform>? readyToEndingEvent
    {
        get => Game.readyToEndingEvent;
        set => Game.readyToEndingEvent = value;
    }

    /// <summary>The flight has reached full speed.</summary>
    public static Action? startFullSpeedMovingEvent
    {
        get => Game.startFullSpeedMovingEvent;
        set => Game.startFullSpeedMovingEvent = value;
    }

    public CarriageType type;

    /// <summary>
    /// It is called as the course is laid out, and waits above the last platform while the letter makes its way.
    /// </summary>
    public bool waitsOverTheCourse;

    /// <summary>Where each kind waits, measured from the point that it is called to.</summary>
    public Vector3 helicopterPosition = new(0, 600);
    public Vector3 rocketPosition = new(0, 250);
    public Vector3 flyboardPosition = new(0, 300);
    public Vector3 fairworkPosition = new(60, -90);
    public Vector3 ballonsPosition = new(-140, -30, -650);
    public Vector3 umbrellaPosition = new(-199, 0, -650);

    /// <summary>The flights.</summary>
    public Vector2 differenceTargetPosVertical = new(0, 4000);
    public Vector2 differenceTargetPosHorizontal = new(-3800, 1000);
    public Vector2 differenceTargetPosDiagonal = new(4500, 1500);

    /// <summary>How far above its place the helicopter waits, out of sight, until the letter has climbed to it.</summary>
    private const float WaitingLift = 2 * ScreenView.StandardHalfHeight;

    private const float DescentSeconds = 1.2f;

    /// <summary>The least room between the top of the helicopter and the top of the view, once it has come down.</summary>
    private const float TopRoom = 40;

    private SceneObject _sceneObj = null!;
    private CameraFollowerControllerPlatforms _cameraFollower = null!;
    private AnimBasic? _animation;
    private Mover _mover = null!;
    private bool _active;
    private bool _courseDone;
    private float _lift;

    /// <summary>Where the letter jumps to board, in the scene root.</summary>
    public Vector3 targetCharactersLocalPosition => Transform.Position - _sceneObj.Transform.Position + type switch
    {
        HELICOPTER => new Vector3(0, -325, -200),
        ROCKET => new Vector3(20, -30, -200),
        FLYBOARD => new Vector3(0, 300, -50),
        _ => Vector3.Zero,
    };

    private bool IsCarried => type is BALLONS or UMBRELLA;

    private string _loopAnimation => type == FAIRWORK ? "RAKETKA_fly" : $"{type}_fly";

    /// <summary>Moves to where this kind waits, and starts its clip.</summary>
    public void Activate()
    {
        FixPosition();
        StartAnimation();

        // Its swing hangs so far that, waiting above the last stair from the start, the helicopter itself was out of sight.
        if (type == HELICOPTER && waitsOverTheCourse && !_courseDone)
            Lift(WaitingLift);
    }

    protected override void OnCreate()
    {
        _sceneObj = Scenes.FindWithTag(BaseMiniGameController.SceneParentTag)!;
        _cameraFollower = Camera.Main!.SceneObject.GetOrAdd<CameraFollowerControllerPlatforms>();
        StartAnimation();
    }

    protected override void OnEnable()
    {
        Mover.finishMoveEvent += OnFinishMove;
        CharacterController.finishJumpOnLastPlatformEvent += OnCourseDone;
        CharacterController.finishJumpOnCarriage += OnBoarding;
    }

    protected override void OnDisable()
    {
        Mover.finishMoveEvent -= OnFinishMove;
        CharacterController.finishJumpOnLastPlatformEvent -= OnCourseDone;
        CharacterController.finishJumpOnCarriage -= OnBoarding;
    }

    protected override void OnUpdate()
    {
        // The child watches the vehicle come for the letter and carry it off, until the game leaves.
        if (_courseDone)
            DrawingRate.Watch(Time.Delta);

        // Letters differ in width, so the grip glides to wherever the hand is.
        if (_active && IsCarried)
            Transform.LocalPosition = Vector3.MoveTowards(Transform.LocalPosition, Vector3.Forward, 3000 * Time.Delta);

        if (_animation is not { IsPlaying: false })
            return;

        _animation = null;
        Play(_loopAnimation, WrapMode.Loop);
        StartRoutine(StartFly(speed: 400, firstWait: 0));
    }

    private void FixPosition()
    {
        Transform.Position += type switch
        {
            HELICOPTER => helicopterPosition,
            ROCKET => rocketPosition,
            FLYBOARD => flyboardPosition,
            FAIRWORK => fairworkPosition,
            BALLONS => ballonsPosition,
            _ => umbrellaPosition,
        };

        // The letter's clips hold them upright by these names.
        if (IsCarried)
            Name = type == BALLONS ? "BUNCH_CONTROL" : "UMBRELLA_CONTROL";
    }

    private void StartAnimation()
    {
        if (type is HELICOPTER or FLYBOARD)
            Play(_loopAnimation, WrapMode.Loop, volume: 0);
        else if (type == ROCKET)
            Play("ROCKET_posadka");
    }

    private void OnCourseDone()
    {
        // Watched from this frame on: the letter has just landed, which no sound of a screen at rest marks.
        _courseDone = true;
        DrawingRate.Watch(Time.Delta);
        if (_lift > 0)
            StartRoutine(ComeDown());
        StartRoutine(GetReady());
    }

    private void Lift(float height)
    {
        Transform.Position += Vector3.Up * (height - _lift);
        _lift = height;
    }

    /// <summary>Raises the view far enough that all of the helicopter will show, and eases it down to its place.</summary>
    private IEnumerator ComeDown()
    {
        if (Camera.Main?.Get<CameraFollowerController>() is { target: { } letter } follower)
        {
            var reach = GetBoundsSize.Instance.GetBounds(Transform).Max.Y - _lift - letter.Position.Y;
            follower.yTopPosition = Math.Min(follower.yTopPosition, (int)(ScreenView.HalfHeight - TopRoom - reach));
        }

        var (from, begun) = (_lift, Time.Now);
        for (float t; (t = (float)(Time.Now - begun) / DescentSeconds) < 1;)
        {
            Lift(from * (1 - Ease.Out.Apply(t)));
            yield return null;
        }

        Lift(0);
    }

    private IEnumerator GetReady()
    {
        yield return Wait.Seconds(1.5f);
        Transform.SetParent(_sceneObj.Transform);
        readyToEndingEvent?.Invoke(Transform);
    }

    private void OnBoarding(Transform letter)
    {
        if (letter.SceneObject.Tag != CharacterController.Tag)
            return;

        PointCamera();
        _active = true;
        if (IsCarried)
        {
            Transform.SetParent(letter.SceneObject.Descendant("R_L_3").Transform);
            Transform.LocalPosition = Transform.LocalPosition with { Z = 1 };
        }
        else
        {
            letter.SetParent(SceneObject.Descendant(SeatName).Transform);
        }

        _mover = (IsCarried ? letter : Transform).SceneObject.GetOrAdd<Mover>();
        _mover.Enabled = false;
        if (type is ROCKET or FLYBOARD or FAIRWORK)
            _animation = Play(type switch { ROCKET => "ROCKET_start", FLYBOARD => "FLYBOARD_reaction", _ => "RAKETKA_start1" });
        else
            StartRoutine(StartFly(speed: type == HELICOPTER ? 300 : 200, firstWait: 1));
    }

    private void PointCamera()
    {
        (_cameraFollower.target, _cameraFollower.xMove, _cameraFollower.speed) = (Transform, true, 200);
        _cameraFollower.yTopPosition = type == BALLONS ? -50 : 150;
        (_cameraFollower.xLeftPosition, _cameraFollower.xRightPosition) = (-400, 400);
    }

    private IEnumerator StartFly(int speed, float firstWait)
    {
        yield return Wait.Seconds(firstWait);
        _cameraFollower.freezePositionByTarget = true;
        _mover.Transform.SetParent(_sceneObj.Transform);
        var flight = type switch
        {
            HELICOPTER => differenceTargetPosVertical + new Vector2(-1500, -1000),
            FLYBOARD => differenceTargetPosHorizontal,
            FAIRWORK => differenceTargetPosDiagonal,
            _ => differenceTargetPosVertical,
        };
        _mover.MoveTo((Vector2)_mover.Transform.LocalPosition + flight, (int)(speed * 1.5f));

        if (type == HELICOPTER)
        {
            Play("HELICOPTER_start");
            yield return Wait.Seconds(2.8f);
            Play(_loopAnimation, WrapMode.Loop);
        }
        else
        {
            yield return Wait.Seconds(1);
        }

        startFullSpeedMovingEvent?.Invoke();
        _mover.speed += speed / 2;
    }

    private void OnFinishMove(Transform moved)
    {
        if (_active && moved == Transform)
            StartRoutine(MiniGameController.Leave());
    }

    private AnimBasic? Play(string clip, WrapMode wrapMode = WrapMode.Once, float volume = 1) =>
        Anim.PlayWithSound(Transform.GetChild(0).SceneObject, clip, wrapMode: wrapMode, soundVolume: volume);

    private sealed class State
    {
        public Action<Transform>? readyToEndingEvent;
        public Action? startFullSpeedMovingEvent;
    }
}
