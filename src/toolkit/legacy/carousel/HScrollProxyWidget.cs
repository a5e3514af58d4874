using System.Collections;
using System.Globalization;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;

namespace Quil.Legacy.ToolKit;

/// <summary>Slides its object along x, by finger or on request, and brings it to rest on a whole item.</summary>
public sealed partial class HScrollProxyWidget : Behaviour
{
    public const string IgnoreTag = "TKIgnoreBound";
    public const string TapActiveItemEvent = "vrn_uiSPTapActiveItem";
    public const string TapNavItemEvent = "vrn_uiSPTapNavItem";
    public const string LongTapNavItemEvent = "vrn_uiSPLongTapNavItem";
    public const string MoveFinishedEvent = "vrn_uiSPMoveFinished";

    /// <summary>The main camera, unless set.</summary>
    public Camera? workCamera;

    public HScrollSettings settings = new();

    private AppState _appState = null!;
    private VornAppAspectRatio _activeAspect;

    /// <summary>The pitch of the items.</summary>
    private float _itemWFull;

    /// <summary>A move by whole items runs, which nothing can interrupt.</summary>
    private bool _itemMoving;

    /// <summary>Such a move runs, or the snap after a drag.</summary>
    private bool _smoothMoving;

    /// <summary>The one routine that may move the object.</summary>
    private Routine? motion;

    public bool IsAtRest => motion is null && !isAdrift;

    private float X
    {
        get => Transform.LocalPosition.X;
        set => Transform.LocalPosition = Transform.LocalPosition with { X = value };
    }

    private int CurrentItem => CurrentItemByPos(X);

    /// <summary>Halfway between two items, the even one counts.</summary>
    public int CurrentItemByPos(float x) => (int)MathF.Round(x / _itemWFull);

    /// <summary>Does nothing while another move runs.</summary>
    /// <param name="moveType">0 counts from the nearest item, anything else from the exact position.</param>
    public void MoveItems(int countItem, float timeInSecond, int moveType)
    {
        if (_smoothMoving || countItem == 0 || !SceneObject.ActiveInHierarchy)
            return;

        var from = CurrentItem;
        _itemMoving = _smoothMoving = true;
        Messenger.Dispatch(TapNavItemEvent, from, countItem);
        var target = moveType == 0 ? _itemWFull * (from + countItem) : X + _itemWFull * countItem;
        Begin(AsyncMoveItem(target, timeInSecond, settings.moving.Evaluate));
        Broadcast(settings.stateMachineMoveItemsEventPatern, countItem);
    }

    protected override void OnStart()
    {
        _appState = AppState.instance;
        _activeAspect = _appState.aspect;
        workCamera ??= Camera.Main;
        _itemWFull = settings.itemWidth + ForAspect(settings.ItemDistanceByAspect);
        Transform.LocalPosition = Vector3.Zero;
        FindZones();
        CreateRecognizers();
    }

    private T ForAspect<T>(IDictionary<VornAppAspectRatio, T> table)
        where T : struct =>
        table.TryGetValue(_activeAspect, out var value) || table.TryGetValue(VornAppAspectRatio.AspectOthers, out value)
            ? value
            : default;

    private void Broadcast(string pattern, int number) => StateMachine.Broadcast(
        pattern + (settings.stateMachineUsingMyltiplyItemsInEventPaterns ? number.ToString(CultureInfo.InvariantCulture) : ""));

    private void Begin(IEnumerator move)
    {
        motion?.Stop();
        isAdrift = false;
        motion = StartRoutine(move);
    }

    private void Snap(int items)
    {
        var moving = settings.moving;
        var seconds = MathF.Max(MathF.Min(moving.minTime + moving.stepTime * items, moving.maxTime), moving.minTime);
        _smoothMoving = true;
        Begin(AsyncMoveItem(_itemWFull * (CurrentItem + items), seconds, moving.Evaluate));
    }

    private void EndMove()
    {
        motion = null;
        _itemMoving = _smoothMoving = false;
        if (!settings.sendMoveFinishedEvent)
            return;

        Messenger.Dispatch(MoveFinishedEvent);
        StateMachine.Broadcast(settings.stateMachineMoveFinishedEvent);
    }

    private IEnumerator AsyncMoveItem(float end, float seconds, Func<float, float> curve)
    {
        var start = X;
        for (var t = 0f; t < 1;)
        {
            t = seconds > 0 ? MathF.Min(t + Time.SmoothDelta / seconds, 1) : 1;
            var next = start + curve(t) * (end - start);
            if (end < start ? next < end : next > end)
            {
                // The curve overshoots: close the rest of the way in two steps instead.
                var half = (end - X) / 2;
                X += half;
                yield return null;
                X += half;
                yield return null;
                break;
            }

            X = next;
            yield return null;
        }

        X = end;
        EndMove();
    }

    /// <summary>Scrolls steadily while a long press lasts, and then eases on to the next item.</summary>
    private IEnumerator AsyncMoveLongTapItems(int direction)
    {
        var period = settings.moving.minTime;
        var speed = settings.scaleLongTapVelocity * DragFactor * _itemWFull * direction / period;
        for (var t = 1f; _longTapMoving;)
        {
            if (t < 1)
            {
                t += Time.SmoothDelta / period;
                X += speed * Time.SmoothDelta;
            }
            else
            {
                t = 0;
                Announce();
            }

            yield return null;
        }

        _itemMoving = _smoothMoving = true;
        Announce();
        yield return AsyncMoveItem(_itemWFull * (CurrentItem + direction), period + settings.moving.stepTime, t => t * (2 - t));

        void Announce()
        {
            Messenger.Dispatch(LongTapNavItemEvent, CurrentItem, direction);
            Broadcast(settings.stateMachineMoveItemsEventPatern, direction);
        }
    }
}
