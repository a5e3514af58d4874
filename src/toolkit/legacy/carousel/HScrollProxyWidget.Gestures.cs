/*
 * Turns drags, swipes, taps and long presses into moves of the carousel. FindZones gathers the
 * colliders that the handlers test, and CreateRecognizers connects the handlers. A fling takes two
 * of them: OnSwipe only notes speed and time, and OnLetGo, when the drag ends, turns them into a
 * number of items and snaps. A drag marks the object as adrift, so that OnUpdate can still bring
 * it to an item if the release was refused.
 */
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.StandardMenus.Widgets.Standard;

namespace Quil.Legacy.ToolKit;

public sealed partial class HScrollProxyWidget
{
    private const float ShortestLongTap = 0.35f;
    private const float TapSlackCm = 1.1f;

    private readonly PanGesture _panRecognizer = new(minDistanceCm: 0.5f);
    private readonly SwipeGesture _swipeRecognizer = new(minDistanceCm: 1, allowedVarianceCm: 1.5f);
    private readonly TapGesture _tapRecognizer = new(maxSeconds: 1, TapSlackCm);
    private LongPressGesture? _longPressRecognizer;

    /// <summary>
    /// The reach of the hit tests. FindZones adds the camera's far clip to it, so each further run
    /// would lengthen it again.
    /// </summary>
    private float _colliderDistance = 1000;
    private List<Collider> _tkIgnoreBoundsCollider = [];
    private List<Collider> _tapLeftCollider = [];
    private List<Collider> _tapCenterCollider = [];
    private List<Collider> _tapRightCollider = [];
    /// <summary>
    /// Set by every recognised long press, even one that starts no move, and cleared when the press
    /// completes.
    /// </summary>
    private bool _longTapMoving;

    /// <summary>A drag has moved the object, and nothing is bringing it back to an item yet.</summary>
    private bool isAdrift;

    /// <summary>
    /// Signed, negative to the left. OnLetGo and OnTap clear it, so one swipe cannot drive two
    /// releases.
    /// </summary>
    private float flingSpeed;
    private float flungAt;

    private static float DragFactor => Gestures.PixelsToUnits.X;

    private bool lockScroll => _itemMoving || _appState.isShowUIView || _appState.isShowDummyView || _appState.breakScroll
        || ButtonWidget.countTouchInProcess > 0 || ButtonWidgetStd.countTouchInProcess > 0 || !SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Stricter than lockScroll: a motion under way also refuses. OnDrag tests lockScroll alone,
    /// because it may interrupt a smooth move.
    /// </summary>
    private bool TakesGestures => motion is null && !lockScroll;

    protected override void OnUpdate()
    {
        // The window may have changed its size.
        _panRecognizer.Boundary = _swipeRecognizer.Boundary = FrameOf(ForAspect(settings.boundFrameData.toPanFrame));
        _tapRecognizer.Boundary = FrameOf(ForAspect(settings.boundFrameData.toTapFrame));
        _longPressRecognizer?.Boundary = _tapRecognizer.Boundary;

        // A release that was refused, because a view had opened, must not leave the carousel between two items.
        if (isAdrift && !Input.PointerHeld)
            Snap(0);
    }

    protected override void OnDestroy()
    {
        Gestures.Remove(_panRecognizer);
        Gestures.Remove(_swipeRecognizer);
        Gestures.Remove(_tapRecognizer);
        Gestures.Remove(_longPressRecognizer);
    }

    /// <summary>
    /// Leaves out null objects and those without a collider, so a zone's index counts colliders,
    /// not places in the settings: in [A, null, B], B is zone 1.
    /// </summary>
    private static List<Collider> CollidersOf(IEnumerable<SceneObject?>? objects) =>
        [.. (objects ?? []).Select(each => each?.Get<Collider>()).OfType<Collider>()];

    private void FindZones()
    {
        _colliderDistance += workCamera!.FarClip;
        // A lone null entry counts as unset, like an empty array. The tagged objects found are
        // written back into the settings.
        if (settings.tkIgnoreBounds is null or [] or [null])
            settings.tkIgnoreBounds = [.. Scenes.FindAllWithTag(IgnoreTag)];

        _tkIgnoreBoundsCollider = CollidersOf(settings.tkIgnoreBounds);
        _tapLeftCollider = CollidersOf(settings.tapObjects.tapLeft);
        _tapCenterCollider = CollidersOf(settings.tapObjects.tapCenter);
        _tapRightCollider = CollidersOf(settings.tapObjects.tapRight);
    }

    /// <summary>
    /// Meant to run once, since a second run would subscribe the handlers again and each drag step
    /// would count twice. With long presses switched off, _longPressRecognizer stays null.
    /// </summary>
    private void CreateRecognizers()
    {
        Gestures.Add(_panRecognizer).Recognized += OnDrag;
        _panRecognizer.Completed += OnLetGo;
        Gestures.Add(_swipeRecognizer).Recognized += OnSwipe;
        Gestures.Add(_tapRecognizer).Recognized += OnTap;
        if (settings.durationLongTap <= ShortestLongTap)
            return;

        _longPressRecognizer = Gestures.Add(new LongPressGesture(settings.durationLongTap, TapSlackCm));
        _longPressRecognizer.Recognized += OnLongPress;
        _longPressRecognizer.Completed += () => _longTapMoving = false;
    }

    /// <summary>
    /// Null stands for no limit. Otherwise two corners of the world area are projected to pixels,
    /// which depends on the camera and the window, hence the refresh in OnUpdate.
    /// </summary>
    private Rect? FrameOf(Bounds area)
    {
        if (area.Size == Vector3.Zero)
            return null;

        var (low, high) = (workCamera!.WorldToScreen(area.Min), workCamera.WorldToScreen(area.Max));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>The index of the first zone under a pixel, or -1.</summary>
    private int HitIndex(List<Collider> zones, Vector2 pixel)
    {
        var ray = workCamera!.ScreenRay(pixel);
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i].Raycast(ray, out _, _colliderDistance))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Where left and right zones overlap, left wins; 0 means neither was hit.
    /// </summary>
    private int DirectionAt(Vector2 pixel) =>
        HitIndex(_tapLeftCollider, pixel) >= 0 ? -1 : HitIndex(_tapRightCollider, pixel) >= 0 ? 1 : 0;

    private void OnTap()
    {
        // Done before the checks, so that even a refused tap discards an earlier swipe. Without
        // tapCenter, taps on the left and right zones do nothing either.
        flingSpeed = 0;
        if (!TakesGestures || settings.tapObjects.tapCenter is null)
            return;

        if (HitIndex(_tapCenterCollider, _tapRecognizer.Position) is >= 0 and var zone)
        {
            Broadcast(settings.stateMachineTapEventPatern, zone);
            Messenger.Dispatch(TapActiveItemEvent, CurrentItem, zone);
        }
        else
        {
            MoveItems(DirectionAt(_tapRecognizer.Position), settings.moving.minTime, 0);
        }
    }

    private void OnSwipe()
    {
        var speed = DragFactor * _swipeRecognizer.Velocity * Gestures.PixelsPerCm;
        // The speed gets its sign from the direction; anything but Left counts as rightward.
        flingSpeed = lockScroll ? 0 : _swipeRecognizer.Direction == SwipeDirection.Left ? -speed : speed;
        flungAt = Time.Now;
    }

    private void OnDrag()
    {
        var isHeldScrolling = motion is not null && !_smoothMoving;
        // Tested at each step, so a drag that crosses an ignored area pauses there and resumes
        // beyond it.
        if (lockScroll || isHeldScrolling || HitIndex(_tkIgnoreBoundsCollider, _panRecognizer.Position) >= 0)
            return;

        if (_smoothMoving)
        {
            // The smooth move is stopped and ended before X changes, so that the drag takes over
            // from it.
            motion?.Stop();
            EndMove();
        }

        isAdrift = true;
        X += DragFactor * _panRecognizer.Step.X;
    }

    private void OnLetGo()
    {
        // A swipe followed by a pause is no fling: once timeSwipeReaction has passed, its speed
        // counts as 0.
        var speed = Time.Now - flungAt <= settings.timeSwipeReaction ? flingSpeed : 0;
        flingSpeed = 0;
        if (!TakesGestures)
            return;

        // With a scale of 0.5 and an _itemWFull of 600, a speed of 1900 gives 1.58, so two items.
        // Exact halves round to the even number: 600 gives 0.5, so none.
        var items = (int)MathF.Round(settings.scaleSwipeVelocity * speed / _itemWFull);
        // A slow release can still turn one item if its last step was long enough. The length
        // includes vertical movement, but only X sets the direction.
        if (items == 0 && _panRecognizer.Step.Length > settings.thresholdShortPush)
            items = _panRecognizer.Step.X >= 0 ? 1 : -1;

        Snap(items);
    }

    private void OnLongPress()
    {
        _longTapMoving = true;
        if (TakesGestures && DirectionAt(_longPressRecognizer!.Position) is not 0 and var direction)
            Begin(AsyncMoveLongTapItems(direction));
    }
}
