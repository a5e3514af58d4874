using Assets.Scripts.Larko;

namespace Glyphora.Bubbles;

/// <summary>The way that one bubble moves.</summary>
internal interface IFlight
{
    void Step(Transform bubble, float delta);
}

/// <summary>Drifts left and up, and wobbles widely on the way; near the home button it glides down to pass below it.</summary>
internal sealed class DriftingFlight : IFlight
{
    /// <summary>How steeply the way down to below the button falls, against the way left.</summary>
    private const float Descent = 0.6f;

    private readonly Vector3 speed = new(Chance.Range(-400f, -200), Chance.Range(75f, 125));
    private readonly Vector2 reach = new(Chance.Range(120f, 250), Chance.Range(100f, 200));
    private readonly Vector2 slowness = new(Chance.Range(1f, 2), Chance.Range(1f, 2));
    private Vector3 wobble;
    private Renderer? button;
    private float time;

    public void Step(Transform bubble, float delta)
    {
        time += delta;
        var middle = bubble.Position - wobble + speed * delta;
        wobble = new(MathF.Sin(time / slowness.X) * reach.X, MathF.Cos(time / slowness.Y) * reach.Y);
        if (ButtonCorner.Of(ref button) is { } corner)
            middle.Y = MathF.Min(middle.Y, Ceiling(corner, middle.X, ButtonCorner.Reach(bubble)));
        bubble.Position = middle + wobble;
    }

    /// <summary>
    /// The highest that the middle of the wobble may be at this place: low enough near the button that the widest wobble
    /// stays under it, and rising to the right, so that a bubble meets the slope from below and follows it down without a jump.
    /// </summary>
    private float Ceiling(Bounds corner, float x, Vector2 extents)
    {
        var under = corner.Min.Y - ButtonCorner.Gap - extents.Y - reach.Y;
        var clear = corner.Max.X + ButtonCorner.Gap + extents.X + reach.X;
        return under + MathF.Max(0, x - clear) * Descent;
    }
}

/// <summary>
/// Rises straight to the upper left, while the body sways by itself; it leaves through the top before it would reach the home
/// button.
/// </summary>
internal sealed class BalloonFlight : IFlight
{
    /// <summary>Farther than a swaying balloon reaches from its root, on either axis.</summary>
    private const float Sway = ScreenView.StandardHalfHeight;

    private float speed;
    private Renderer? button;
    private Vector3? heading;

    public BalloonFlight(SceneObject bubble)
    {
        BubbleParts.Body(bubble.Transform).SceneObject.Add<CircleMovement>();
        bubble.Get<CircleCollider2D>()?.DestroyNow();
    }

    public void ChangeSpeed() => speed = Chance.Range(220, 350);

    public void Step(Transform bubble, float delta)
    {
        // Aimed at a point above the view, which the balloon passes out of sight and still to the right of the button.
        if (heading is null && ButtonCorner.Of(ref button) is { } corner)
        {
            var exit = new Vector3(corner.Max.X + ButtonCorner.Gap + Sway / 2, ScreenView.HalfHeight + Sway, bubble.Position.Z);
            heading = (exit - bubble.Position).Normalized;
        }

        var end = heading is { } way ? bubble.Position + way * Sway
            : bubble.Position with { X = -500 - ScreenView.HalfWidth, Y = ScreenView.HalfHeight - 200 };
        bubble.Position = Vector3.MoveTowards(bubble.Position, end, speed * delta);
    }
}

/// <summary>Falls steadily, and swings from side to side.</summary>
internal sealed class RainFlight : IFlight
{
    /// <summary>The speeds are units a frame, at this many frames a second.</summary>
    private const float TimeScale = 60;

    private readonly Vector3 speed = new(Chance.Range(-0.3f, 1.6f), Chance.Range(-4.5f, -2.5f));
    private readonly float amplitude = Chance.Range(2f, 6);
    private readonly float period = Chance.Range(1f, 3);
    private readonly float phase = Chance.Range(0, MathF.PI);

    public void Step(Transform bubble, float delta) =>
        bubble.Position += (speed + Vector3.Right * (amplitude * MathF.Sin(phase + Time.Now * period))) * (delta * TimeScale);
}
