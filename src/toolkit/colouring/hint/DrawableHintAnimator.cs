using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The hand that writes a waiting zone's strokes, and goes away as soon as the child paints.</summary>
[BehaviourSingleton(onlyActive: true)]
public sealed partial class DrawableHintAnimator : BehaviourSingleton<DrawableHintAnimator>
{
    private const int RenderQueue = ContourDrawable.RenderQueue_Painter + 1;
    private const string MessagePrefix = "DrawableHintAnimator_";

    /// <summary>The seconds that a hand which does not fade rests at the first point.</summary>
    public float painting_pause = 0.25f;

    // The seconds before the first demonstration, and before later ones.
    public float wait_initial = 5;
    public float wait_usual = 10;

    /// <summary>When false, every new zone gets the first wait again.</summary>
    public bool wait_intial_only_once = true;

    /// <summary>In lengths of the screen's shorter side a second.</summary>
    public float speed = 0.5f;

    /// <summary>Where the hand comes from, in fractions of the screen.</summary>
    public Vector2 initial_pos = new(0.5f, -0.05f);

    /// <summary>The hand really paints. This switches the child's own input off for good.</summary>
    public bool DriveMouse;

    public bool DontHide;
    public bool AlwaysHide;

    /// <summary>Make the outline of the scene's zones invisible.</summary>
    public bool HideZone;

    /// <summary>Painting sends the hand away: always (1), from its first demonstration on (0), or never (-1).</summary>
    public float ReactToUser = 1;

    public bool ForceAppear;
    public bool ForceDisappear;
    public bool OnTopOfEverything = true;

    /// <summary>Fade over to a point further than <see cref="FadeDistance"/> world units, instead of gliding there.</summary>
    public bool UseFade = true;

    /// <summary>The seconds of each half of a fade.</summary>
    public float FadeTime = 0.3f;

    public float FadeDistance = 20;

    /// <summary>Tell the state machines of the three moments below too, not only the messenger.</summary>
    public bool UseStateMachineEvent;

    public string StateMachineEventSetDrawable = "SetDrawable";
    public string StateMachineEventIterationStart = "IterationStart";
    public string StateMachineEventIterationEnd = "IterationEnd";

    private Renderer? hand_renderer;
    private bool react_to_user = true;
    private float wait_period;
    private float time_since_hint;
    private int drawables_counter;

    public bool HandIsHidden { get; private set; }

    public void ShowHand(bool force = false)
    {
        if (force || !AlwaysHide)
            hand_renderer?.Enabled = true;
        HandIsHidden = false;
    }

    public void HideHand(bool force = false)
    {
        if (force || !DontHide)
            hand_renderer?.Enabled = false;
        HandIsHidden = true;
    }

    /// <summary>Starts a demonstration from the first stroke.</summary>
    public void Restart()
    {
        react_to_user |= path_counter > 0 && Maths.RoundToInt(ReactToUser) == 0;
        drawables_counter++;
        path_counter = 0;
        guide?.Rewind();
        if (drawables_counter < 2 || !DriveMouse || !DontHide)
            Transform.Position = AbsInitialPos;

        NextPathOrDrawable(wrap: true);
        InitHandRenderer();
        ShowHand();
        (is_paused, has_prev_waypoint, has_next_waypoint) = (0, false, true);
        wait_period = CountCandidateDrawables() <= 1 ? wait_usual : 0;
    }

    /// <summary>Ends the hints until another zone announces itself.</summary>
    public void Stop()
    {
        ClearDrawables();
        HideHand();
        has_prev_waypoint = has_next_waypoint = false;
    }

    protected override void OnStart() => InitHandRenderer();

    protected override void OnUpdate()
    {
        UpdateDrawables();
        if (guide?.Zone is not { } zone)
        {
            if (DriveMouse)
                MouseEmulator.Instance?.SetButton(0, false);
            Stop();
            return;
        }

        if (ForceAppear)
            zone.TimeSinceMousePress = -1;
        if (DriveMouse)
            MouseEmulator.Instance?.UserInput = false;
        if (ShouldDemonstrate(lastPainted: react_to_user && !DriveMouse ? zone.TimeSinceMousePress : -1))
            LeadMouse(pressed: Time.Now >= time_to_unpause && MoveHand());
    }

    private bool ShouldDemonstrate(float lastPainted)
    {
        var hasPainted = lastPainted > 0;
        if (hasPainted && drawable_counter >= 2)
        {
            Stop();
            return false;
        }

        if (hasPainted)
            wait_period = wait_usual;

        if (HandIsHidden)
        {
            if (!ForceAppear && Time.Now <= MathF.Max(time_since_hint, lastPainted) + wait_period)
                return false;

            Restart();
            Broadcast("IterationStart", StateMachineEventIterationStart);
            return true;
        }

        time_since_hint = Time.Now;
        if (!ForceDisappear && !(hasPainted && Time.Now <= lastPainted + wait_period))
            return true;

        HideHand();
        Broadcast("IterationEnd", StateMachineEventIterationEnd);
        return false;
    }

    // Whatever looks at the pointer follows the hand, unless the child is pressing.
    private void LeadMouse(bool pressed)
    {
        if (DriveMouse)
            MouseEmulator.Instance?.SetButton(0, pressed);
        if (DriveMouse || !(InputMT.GetMouseButton(0) || InputMT.GetMouseButton(1)))
            MouseEmulator.Instance?.SetPos(Transform.Position);
    }

    private void Broadcast(string moment, string stateMachineEvent)
    {
        if (Messenger.HasSubscribers(MessagePrefix + moment))
            Messenger.Dispatch(MessagePrefix + moment, guide?.Zone.SceneObject);
        if (UseStateMachineEvent)
            StateMachine.Broadcast(stateMachineEvent);
    }

    private void InitHandRenderer()
    {
        var isFirstTime = !hand_renderer.IsAlive();
        hand_renderer = GetInChildren<Renderer>();
        if (OnTopOfEverything)
            hand_renderer?.Material.RenderQueue = RenderQueue;
        fade_time_start = null;
        if (!isFirstTime)
            return;

        HideHand(force: true);
        wait_period = wait_initial;
        if (HideZone && ContourAnalyzisSettings.Instance is { DrawingZoneMaterial: { } visible } settings)
            settings.DrawingZoneMaterial = WithoutOutline(visible);
    }

    private static Material WithoutOutline(Material zoneMaterial)
    {
        var copy = new Material(zoneMaterial).MarkGC();
        foreach (var region in (ReadOnlySpan<string>)["_ColorG", "_ColorB", "_ColorA"])
            copy.SetColor(region, copy.GetColor(region).WithAlpha(0));
        return copy;
    }
}
