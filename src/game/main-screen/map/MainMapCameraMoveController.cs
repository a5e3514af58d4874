using Glyphora;
using Glyphora.MainScreen;
using Quil.ToolKit.LegacyInput;

/// <summary>
/// Moves the camera along the endless column of lines. Every move only sets a target, which the camera eases to.
/// </summary>
public sealed class MainMapCameraMoveController : Behaviour
{
    /// <summary>The camera's object.</summary>
    public Transform refObject = null!;

    public float swipingSpeed = 15;
    public float afterSwipeSpeed = 4;

    /// <summary>The larger, the shorter a fling.</summary>
    public float afterSwipeDistanceIndex = 250;

    public SceneBuilder Builder = null!;
    public Transform LevelsParent = null!;

    /// <summary>Drags count only to the left of it.</summary>
    public Renderer ScrollButton = null!;

    /// <summary>The band in which drags count, as shares of the screen's height.</summary>
    public Vector2 uvYRange = new(0, 1);

    private Camera refObjectCamera = null!;
    private float speed;
    private bool inputEnabled;
    private bool tapped;
    private bool enableSwipe;

    /// <summary>A press that began on the screen before this one, which it leaves alone until the finger lifts.</summary>
    private bool pressedBefore;
    private Vector2 startTouchPosition;
    private Vector2 AnalyticsSwipeStartPos;

    public float targetPosition { get; private set; }

    public float levelHeight => Builder.LevelHeight;

    /// <summary>How far above the camera the highlighted line stands.</summary>
    public float topPosition => Builder.StartHeight;

    public float currentPosition
    {
        get => refObject.Position.Y;
        set => refObject.Position = refObject.Position with { Y = value };
    }

    public bool InMotion => MathF.Abs(currentPosition - targetPosition) > 1;

    /// <summary>A move shorter than this, in pixels, is finer than a rasteriser places an edge.</summary>
    private const float SettledPixels = 1 / 256f;

    private float WorldPerPixel => 2 * refObjectCamera.OrthographicSize / Math.Max(Display.Height, 1);

    private Vector2 PointerInWorld => refObjectCamera.ScreenToWorld(InputMT.mousePosition);

    public void Init() => (refObjectCamera, targetPosition, inputEnabled, pressedBefore) =
        (refObject.Require<Camera>(), currentPosition, true, InputMT.GetMouseButton(0));

    public void LockInput(bool value) => inputEnabled = !value;

    public void StopMoving() => targetPosition = currentPosition;

    public void MoveUp() => MoveByArrow(levelHeight);

    public void MoveDown() => MoveByArrow(-levelHeight);

    /// <param name="index">The letter, counted from 1.</param>
    public void MovePagination(int index)
    {
        GlideTo(LevelsParent.SceneObject.Descendant(SceneBuilder.LineName(index)).Transform.Position.Y - topPosition);
        StartScreenAnalyticsHandler.UsePagination();
    }

    /// <summary>The nearest height at which the camera may rest.</summary>
    public float ClampedPos(float targetPos) => levelHeight * MathF.Round(targetPos / levelHeight, MidpointRounding.AwayFromZero);

    public void StartSwipe()
    {
        (AnalyticsSwipeStartPos, startTouchPosition) = (InputMT.mousePosition, PointerInWorld);
        (targetPosition, tapped, speed) = (currentPosition, true, swipingSpeed);
    }

    public void UpdateTargetPosition() => targetPosition = currentPosition - (PointerInWorld.Y - startTouchPosition.Y);

    public void EndSwipeAnalytics()
    {
        if (Vector2.Distance(InputMT.mousePosition, AnalyticsSwipeStartPos) > Display.Height / 6)
            StartScreenAnalyticsHandler.UseSwipe();
    }

    protected override void OnCreate() => Init();

    protected override void OnUpdate()
    {
        if (!inputEnabled)
        {
            tapped = false;
            StopMoving();
            return;
        }

        pressedBefore &= InputMT.GetMouseButton(0);
        if (InputMT.GetMouseButton(0) && !pressedBefore)
            FollowPointer();

        // The ease never quite arrives: left to itself, its last stretch, far under a pixel, would move the camera and redraw
        // the whole screen frame after frame for many seconds, with no pixel to show for it. So it stops there.
        var before = currentPosition;
        var next = Maths.Lerp(before, targetPosition, speed * Time.Delta);
        currentPosition = MathF.Abs(targetPosition - next) < SettledPixels * WorldPerPixel ? targetPosition : next;
        if (enableSwipe ? InputMT.GetMouseButtonUp(0) : tapped)
            Fling(currentPosition - before);
    }

    /// <summary>Carries the lines that have fallen far behind to the other end of the column.</summary>
    protected override void OnLateUpdate()
    {
        var (column, camera) = (levelHeight * LevelsParent.ChildCount, currentPosition);
        for (var i = 0; i < LevelsParent.ChildCount; i++)
        {
            var line = LevelsParent.GetChild(i);
            var offset = line.Position.Y - camera;
            if (MathF.Abs(offset) > column / 2)
                line.Position -= new Vector3(0, MathF.CopySign(column, offset));
        }
    }

    private void FollowPointer()
    {
        var height = InputMT.mousePosition.Y / Display.Height;
        enableSwipe = height > uvYRange.X && height < uvYRange.Y && PointerInWorld.X < ScrollButton.Bounds.Min.X
            && !StartScreen.IsBusy;
        if (!enableSwipe)
            return;

        if (tapped && !InputMT.GetMouseButtonDown(0))
            UpdateTargetPosition();
        else
            StartSwipe();
    }

    private void Fling(float lastStep)
    {
        tapped = false;
        EndSwipeAnalytics();
        var flight = Time.Delta > 0 ? lastStep / (Time.Delta * Time.Delta * afterSwipeDistanceIndex) : 0;
        GlideTo(ClampedPos(targetPosition + flight));
    }

    private void MoveByArrow(float distance)
    {
        GlideTo(targetPosition + distance);
        StartScreenAnalyticsHandler.UseArrow();
    }

    private void GlideTo(float height) => (speed, targetPosition) = (afterSwipeSpeed, height);
}
