using Assets.Scripts.Larko;
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.SwimCatch;

// The swimmer's size, its places and its limits, which all follow from the view.
public sealed partial class SwinCatchPlayerControl
{
    private const float _screenPercent = 20;

    /// <summary>Where it appears, out of sight.</summary>
    public Vector3 instantiatePos;

    /// <summary>Where its way in ends.</summary>
    public Vector3 startPos;

    public float leftPlayerBorderX;
    public float topPlayerBorderY;
    public float rightPlayerBorderX;
    public float bottomPlayerBorderY;

    private float _cameraWidth;
    private float _cameraHeight;
    private float _screenBorderX;
    private float _screenBorderY;

    private bool IsWithinLimits(Vector3 place) => _isVertical
        ? bottomPlayerBorderY < place.Y && place.Y < topPlayerBorderY
        : leftPlayerBorderX < place.X && place.X < rightPlayerBorderX;

    private void InitializeParams()
    {
        StartBackgroundParallex();
        spd = _isVertical ? 1000 : 1500;
        minDistanceToPoint += 18;
        _newPos = Transform.Position;
        Transform.LocalScale = SwimCatchCharacterParams.GetScale(LetterObjects.WithoutClone(Name), Transform);
        MeasureView();
        Transform.Position = instantiatePos;
        _playerState = PlayerControlState.START;
        HandHelper.Instance!.IsVerticalMove = _isVertical;
        SwimCatchCharacterParams.SetAbsoluteCenter(SceneObject);

        // A game that was left with a finger on the screen never got to clear this.
        SwimCatchLogic.Instance.isPlayerActive = false;
    }

    private void StartBackgroundParallex()
    {
        _isVertical = freezeX;
        Scenes.FindFirst<MoverUVCoords>()!.StartMove(_isVertical ? 300 : 0, _isVertical ? 0 : 200);
    }

    private void MeasureView()
    {
        (_cameraWidth, _cameraHeight) = (ScreenView.HalfWidth, ScreenView.HalfHeight);
        var places = SwimCatchCharacterParams.GetStartPos(SceneObject, _cameraWidth, _cameraHeight, _isVertical);
        (startPos, instantiatePos) = (places[0], places[1]);
    }

    private void GetScreenBorders()
    {
        var bounds = GetBoundsSize.Instance.GetBounds(Transform);
        if (Name.Contains("NEST", StringComparison.Ordinal))
        {
            bounds = new(bounds.Center, new(200, 150, 0));
            EngineLog.Info(bounds.ToString());
        }

        SwimCatchCharacterParams.SetCorrectBordersForCharacter(out var top, out var bottom, _cameraHeight, _cameraWidth, bounds);
        _screenBorderX = bottom.X + bottom.X / _screenPercent - 150;
        _screenBorderY = top.Y + top.Y / _screenPercent - 150;
        var overshoot = new Vector2(_cameraWidth / 2 - 100, _cameraHeight / 2 + 100);
        leftPlayerBorderX = top.X - top.X / _screenPercent - overshoot.X;
        rightPlayerBorderX = bottom.X - bottom.X / _screenPercent + overshoot.X;
        topPlayerBorderY = top.Y - top.Y / _screenPercent + overshoot.Y;
        bottomPlayerBorderY = bottom.Y - bottom.Y / _screenPercent - overshoot.Y;
    }

    private void EnableCameraFollowing()
    {
        var follower = Camera.Main!.SceneObject.EnsureComponent<CameraFollowerController>();
        var hasBanner = ZuliAdSettings.BannerEnable;
        follower.target = Transform;
        (follower.xLeftPosition, follower.xRightPosition) = (-(int)_screenBorderX, (int)_screenBorderX);
        // The bottom row lies low, and a camera that sank to it would lift the top row under the buttons.
        var bottom = hasBanner ? -250 : (int)SwimCatchLogic.LowestRow;
        (follower.yTopPosition, follower.yBottomPosition) = (450, bottom);
        (follower.xMove, follower.yMove) = (freezeY, hasBanner || freezeX);
        follower.Enabled = true;
    }

    /// <summary>A narrower window could leave the swimmer out of sight or beyond its limits, so it swims in again.</summary>
    private void FitNewView()
    {
        MeasureView();
        if (_playerState > PlayerControlState.MOVE)
            return;

        GetScreenBorders();
        EnableCameraFollowing();
        _playerState = PlayerControlState.START;
    }
}
