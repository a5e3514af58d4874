using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphora.Actions;

/// <summary>A hand that shows a tap or a drag, over and over, until it is hidden or the child touches the screen.</summary>
public sealed class GestureHint : Behaviour
{
    private const float SecondsToAppear = 0.2f;
    private const float TapSeconds = 0.9f;
    private const float DragSeconds = 2.4f;
    private const float HandScale = 1.25f;

    /// <summary>How far the finger is pressed down, over one round of the gesture.</summary>
    private static readonly Curve TapPress = Curve.Eased((0, 0), (0.2f, 0), (0.4f, 1), (0.5f, 1), (0.8f, 0));
    private static readonly Curve DragPress = Curve.Eased((0.05f, 0), (0.18f, 1), (0.72f, 1), (0.8f, 0));

    /// <summary>How far along the drag it is.</summary>
    private static readonly Curve DragWay = Curve.Eased((0.22f, 0), (0.68f, 1), (0.84f, 1), (1, 0));

    private static readonly Vector3 Hover = new(35, -55);

    public Renderer Picture = null!;
    public Renderer Ring = null!;

    private Action? onIdle;
    private Transform? to;
    private float patience;
    private float idleTime;
    private float gestureTime;
    private float presence;

    /// <summary>What the hand taps or takes hold of; none while it is hidden.</summary>
    public SceneObject? Target { get => field.OrNull(); private set; }

    public bool IsShown => Target is not null;

    /// <summary>Taps an object, wherever it goes. Nothing hides the hand.</summary>
    public void Tap(SceneObject? target) => Drag(target, null);

    public void Drag(SceneObject? from, SceneObject? goal)
    {
        if (!IsShown && from.IsAlive())
        {
            gestureTime = 0;
            ScenarioUtils.PlaySound("Effects/Hint");
        }

        (Target, to) = (from, goal?.Transform);
    }

    public void Hide() => (Target, idleTime) = (null, 0);

    /// <summary>
    /// Calls <paramref name="show"/> whenever the hand has been hidden, and the screen untouched, for some seconds.
    /// That may start a gesture, or not; null ends the calls.
    /// </summary>
    public void WhenIdle(float seconds, Action? show) => (patience, onIdle, idleTime) = (seconds, show, 0);

    protected override void OnLateUpdate()
    {
        if (InputMT.GetMouseButton(0) || to is { IsDestroyed: true })
        {
            to = null;
            Hide();
        }
        else if (!IsShown && (idleTime += Time.Delta) >= patience)
        {
            idleTime = 0;
            onIdle?.Invoke();
        }

        presence = Maths.MoveTowards(presence, IsShown ? 1 : 0, Time.Delta / SecondsToAppear);
        Picture.Enabled = Ring.Enabled = presence > 0;
        SceneObject.Scaled(Maths.SmoothStep(0, ScreenView.HalfHeight / ScreenView.StandardHalfHeight, presence));
        if (Target is { } target)
            Pose(target.Transform.Position);
    }

    private void Pose(Vector3 start)
    {
        gestureTime += Time.Delta;
        var phase = gestureTime / (to is null ? TapSeconds : DragSeconds) % 1;
        var press = (to is null ? TapPress : DragPress).Evaluate(phase);
        var place = to is null ? start : Vector3.Lerp(start, to.Position, DragWay.Evaluate(phase));
        Transform.Position = place with { Z = Transform.Position.Z };
        Picture.SceneObject.At(Hover * (1 - press)).Scaled(HandScale * (1 - 0.14f * press)).Turned(8 * press);

        var ripple = to is null ? Maths.InverseLerp(0.35f, 1, phase) : Maths.InverseLerp(0.14f, 0.4f, phase);
        Ring.SceneObject.Scaled(1.5f * Ease.Out.Apply(ripple));
        Ring.Material.Color = Color.White.WithAlpha(1 - ripple);
    }
}
