using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Engine.Routine;

namespace Quil.ToolKit.StandardMenus.Widgets;

/// <summary>Turns pointer messages into one guarded touch: a click, a wobble, and then the widget's action.</summary>
public abstract partial class TouchWidget : Behaviour
{
    public ButtonWidgetSettings widgetSettings = new();

    private int _countFrame;
    private bool _isReaction;
    private bool _allowTouchAfterReaction;
    private float _startTime;
    private Vector3 _initialScale = Vector3.One;
    private Vector3 _deltaScale;
    private bool _isLeaveMouse;
    private bool isCounted;

    /// <summary>A touch has begun and the widget has not yet settled.</summary>
    public bool isWidgetTouch { get; private set; }

    public bool isWidgetTouchComplete { get; set; } = true;

    /// <summary>The number of touches running on widgets of this family.</summary>
    private protected abstract int TouchesInProcess { get; set; }

    private protected virtual Vector3 RestScale => Scale;

    private protected Vector3 Scale
    {
        get => Reacting?.LocalScale ?? _initialScale;
        set => Reacting?.LocalScale = value;
    }

    private Transform? Reacting => (widgetSettings.widget ?? SceneObject).OrNull()?.Transform;

    /// <summary>Starts a touch as if the pointer had been released on the widget.</summary>
    public void Touch()
    {
        var settings = widgetSettings;
        if ((settings.ignoreMultiTouch && TouchesInProcess > 0) || (isWidgetTouch && !isWidgetTouchComplete) || DoBreakTouch())
            return;

        BeginTouch();

        // A widget that gets no frames could never finish its reaction.
        if (!settings.isTouchEffect || !IsActiveAndEnabled)
        {
            RunAction();
            CompleteTouch();
            return;
        }

        TriggerReaction();
        _allowTouchAfterReaction = !settings.asyncTouch;
        if (settings.asyncTouch)
            StartRoutine(RoutineHelper.WaitThenCallback(settings.asyncFrameRunTouch, RunAction));
    }

    public void TriggerTouch() => Touch();

    /// <summary>Wobbles without a click or an action.</summary>
    public void TriggerReaction()
    {
        if (widgetSettings.isTouchEffect && !_isReaction)
            (_initialScale, _startTime, _isReaction, _allowTouchAfterReaction) = (Scale, Time.Now, true, false);
    }

    /// <summary>Reads the rest scale again.</summary>
    public void RefreshWidgetScale() => (_initialScale, _deltaScale) = (RestScale, Vector3.Zero);

    public void UpdateWidgetScale(Vector3 widgetLocalScale)
    {
        Scale = widgetLocalScale;
        RefreshWidgetScale();
    }

    protected virtual void DoAwake()
    {
    }

    protected virtual void DoStart()
    {
    }

    /// <summary>True refuses a touch.</summary>
    protected virtual bool DoBreakTouch() => !widgetSettings.canExecute;

    /// <summary>The widget's action.</summary>
    protected virtual void DoTouch()
    {
    }

    protected virtual void DoDestroy()
    {
    }

    protected override void OnCreate()
    {
        widgetSettings.widget ??= SceneObject;
        widgetSettings.widgetCollider = Get<Collider>();
        RefreshWidgetScale();
        DoAwake();
    }

    protected override void OnStart()
    {
        RefreshWidgetScale();
        DoStart();
    }

    protected override void OnLateUpdate()
    {
        if (isWidgetTouch && isWidgetTouchComplete && !_isReaction)
            Settle();
        if (_isReaction)
            React();
    }

    /// <summary>Gives up a running touch, which would otherwise block every other widget until this one came back.</summary>
    protected override void OnDisable()
    {
        if (_isReaction || isWidgetTouch)
            Scale = _initialScale;
        _isReaction = isWidgetTouch = _isLeaveMouse = false;
        CompleteTouch();
    }

    protected override void OnDestroy()
    {
        CompleteTouch();
        DoDestroy();
    }

    private protected virtual void BeginTouch()
    {
        if (widgetSettings.isAudioEffect)
            Audio.Audio.PlayClick(1);
        (isWidgetTouch, isWidgetTouchComplete, isCounted) = (true, false, true);
        TouchesInProcess++;
    }

    private protected void RunAction() => Guard.Run(this, static widget => widget.DoTouch());

    /// <summary>Takes a press; true when the widget now shows as pressed.</summary>
    private protected bool Press()
    {
        if (!widgetSettings.canExecute)
            return false;
        _isLeaveMouse = true;
        if (widgetSettings.useMouseDown)
            Touch();
        else
            Scale = Vector3.Scale(_initialScale, widgetSettings.touchEffect.selectedScale);
        return !widgetSettings.useMouseDown;
    }

    private protected void Release()
    {
        if (widgetSettings.useMouseDown || !_isLeaveMouse)
            return;
        _isLeaveMouse = false;
        Scale = _initialScale;
        Touch();
    }

    /// <summary>Lets the pointer go; true when the widget is back at rest.</summary>
    private protected bool Leave()
    {
        _isLeaveMouse = false;
        if (widgetSettings.useMouseDown || _isReaction)
            return false;
        Scale = _initialScale;
        return true;
    }

    private void React()
    {
        var effect = widgetSettings.touchEffect;
        var target = Vector3.Scale(_initialScale, effect.extraScale);
        _isReaction = effect.WobbleReaction(effect.duration > 0 ? (Time.Now - _startTime) / effect.duration : 1, ref target);
        if (_isReaction)
        {
            Scale = target;
            return;
        }

        _deltaScale = (Scale - _initialScale) / Math.Max(widgetSettings.afterTouchSkipFrames, 1);
        if (!isWidgetTouch)
            Scale = _initialScale;
        if (_allowTouchAfterReaction)
            RunAction();
        CompleteTouch();
    }

    private void Settle()
    {
        if (_countFrame++ < widgetSettings.afterTouchSkipFrames)
            Scale -= _deltaScale;
        else
            (isWidgetTouch, _countFrame, Scale) = (false, 0, _initialScale);
    }

    private void CompleteTouch()
    {
        if (isCounted)
            TouchesInProcess = Math.Max(TouchesInProcess - 1, 0);
        (isWidgetTouchComplete, isCounted) = (true, false);
    }
}
