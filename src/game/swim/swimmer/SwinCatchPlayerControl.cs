using System.Collections;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphora.MiniGames.SwimCatch;

/// <summary>Brings the swimmer in, lets it follow the finger along one axis, and takes it away when the game is won.</summary>
public sealed partial class SwinCatchPlayerControl : Behaviour
{
    private const string endGameEvent = SwimEvents.EndGame;
    private const float ActiveSeconds = 6;
    private const float DecoySeconds = 3.5f;

    /// <summary>The side of the squares in the top corners, where the buttons are.</summary>
    private const float CornerSize = 300;

    /// <summary>It travels to the right and steers up and down.</summary>
    public bool freezeX;

    /// <summary>It travels upwards and steers left and right.</summary>
    public bool freezeY;

    /// <summary>Its depth while it follows; 0 leaves the depth alone.</summary>
    public float freezeZPos;

    public float spd;

    /// <summary>How near counts as there.</summary>
    public float minDistanceToPoint;

    /// <summary>Where it cheers after the last star.</summary>
    public Vector3 neededPosition;

    private PlayerControlState _playerState;
    private Vector3 _finalPos;
    private Vector3 _deltaPos;
    private Vector3 _newPos;
    private bool _isVertical;
    private bool _isReadyToInstantiate = true;
    private Routine? lazySetterRoutine;
    private float activeUntil;
    private bool isEndScheduled;

    public PlayerControlState State => _playerState;

    public void FinishLevel()
    {
        _playerState = PlayerControlState.FINISH;
        ScenarioUtils.PlaySound($"Words/{AppState.instance.currentLangStr}/{LetterObjects.WithoutClone(Name)}");
    }

    /// <summary>Sends the swimmer off beyond the edge opposite the one that it came in from.</summary>
    public void OnFinishFinalAnimation()
    {
        _playerState = PlayerControlState.MOVETOFINAL;
        _finalPos = _isVertical
            ? instantiatePos with { X = 1000 - instantiatePos.X }
            : instantiatePos with { Y = 300 - instantiatePos.Y };
    }

    protected override void OnCreate()
    {
        SwimCatchLogic.Instance.freezeX = !freezeY;
        this.StaysInScene();
    }

    protected override void OnStart()
    {
        InitializeParams();
        GetScreenBorders();
        EnableCameraFollowing();
        StateMachine.Broadcast(SwimEvents.SwimmerReady);
    }

    protected override void OnUpdate()
    {
        if (ScreenView.HalfWidth != _cameraWidth)
            FitNewView();

        if (_isReadyToInstantiate)
            OnPlayerOutsideBorder();

        switch (_playerState)
        {
            case PlayerControlState.START when SwimTo(startPos, pace: 0.5f):
                _playerState = PlayerControlState.MOVE;
                break;
            case PlayerControlState.MOVE:
                FollowPointer();
                break;
            case PlayerControlState.FINISH when SwimTo(neededPosition, pace: 1.5f):
                _playerState = PlayerControlState.MOVETOFINAL;
                Require<SwinCatchPlayerAnimation>().CorrectAnimationPlayWithAction(OnFinishFinalAnimation);
                break;
            case PlayerControlState.MOVETOFINAL when SwimTo(_finalPos, pace: 3):
                _playerState = PlayerControlState.NOTHING;
                if (!isEndScheduled)
                    StartRoutine(LazyFinish());

                break;
        }
    }

    /// <summary>Makes one frame's way, and tells whether the goal is reached.</summary>
    private bool SwimTo(Vector3 goal, float pace)
    {
        Transform.Position = Vector3.MoveTowards(Transform.Position, goal, spd * pace * Time.Delta);
        return Vector3.Distance(Transform.Position, goal) < minDistanceToPoint;
    }

    private void FollowPointer()
    {
        GetTouchPosition();
        var way = _newPos - Transform.Position;
        _deltaPos = new(freezeX ? 0 : way.X, freezeY ? 0 : way.Y, 0);
        var isInCorner = MathF.Abs(_newPos.X) > _cameraWidth - CornerSize && _newPos.Y > _cameraHeight - CornerSize;
        if (!isInCorner)
            MoveToNewPos();
    }

    private void GetTouchPosition()
    {
        _newPos = Transform.Position;
        if (!InputMT.GetMouseButton(0) && !InputMT.GetMouseButtonDown(0))
            return;

        _newPos = Camera.Main!.ScreenToWorld(InputMT.mousePosition);
        HandHelper.Instance!.RestartRoutine();
        activeUntil = Time.Now + ActiveSeconds;
        if (lazySetterRoutine is not { IsDone: false })
            lazySetterRoutine = StartRoutine(LazySetter());
    }

    private void MoveToNewPos()
    {
        var distance = _deltaPos.Length;
        if (distance <= minDistanceToPoint)
            return;

        var candidate = Transform.Position + _deltaPos / distance * (spd * 0.7f * Time.Delta);
        CharacterMaxPosLimitation(freezeZPos == 0 ? candidate : candidate with { Z = freezeZPos });
    }

    private void CharacterMaxPosLimitation(Vector3 candidate)
    {
        if (IsWithinLimits(candidate))
            Transform.Position = candidate;
    }

    /// <summary>A swimmer that hides beyond the outer lanes gets a letter of its own.</summary>
    private void OnPlayerOutsideBorder()
    {
        var place = Transform.Position;
        var isFarOut = freezeY ? MathF.Abs(place.X) > _screenBorderX + 300 : MathF.Abs(place.Y) > _screenBorderY + 200;
        if (isFarOut && IsWithinLimits(place))
            StartRoutine(LazyInstantiater());
    }

    private IEnumerator LazyInstantiater()
    {
        _isReadyToInstantiate = false;
        yield return Wait.Seconds(DecoySeconds);
        CreateLetterOutsideBorder.instance.Create(Transform.Position);
        _isReadyToInstantiate = true;
    }

    private IEnumerator LazySetter()
    {
        SwimCatchLogic.Instance.isPlayerActive = true;
        while (Time.Now < activeUntil)
            yield return null;

        SwimCatchLogic.Instance.isPlayerActive = false;
    }

    // The clip player may report the end of the cheer twice, so the swimmer may arrive more than once.
    private IEnumerator LazyFinish()
    {
        isEndScheduled = true;
        yield return Wait.Seconds(1);
        StateMachine.Broadcast(endGameEvent);
    }
}
