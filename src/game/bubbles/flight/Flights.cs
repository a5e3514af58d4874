using Assets.Scripts.Larko;

namespace Glyphora.Bubbles;

/// <summary>The way that one bubble moves.</summary>
internal interface IFlight
{
    void Step(Transform bubble, float delta);
}

/// <summary>Drifts left and up, and wobbles widely on the way.</summary>
internal sealed class DriftingFlight : IFlight
{
    private readonly Vector3 speed = new(Chance.Range(-400f, -200), Chance.Range(75f, 125));
    private readonly Vector2 reach = new(Chance.Range(120f, 250), Chance.Range(100f, 200));
    private readonly Vector2 slowness = new(Chance.Range(1f, 2), Chance.Range(1f, 2));
    private Vector3 wobble;
    private float time;

    public void Step(Transform bubble, float delta)
    {
        time += delta;
        var middle = bubble.Position - wobble + speed * delta;
        wobble = new(MathF.Sin(time / slowness.X) * reach.X, MathF.Cos(time / slowness.Y) * reach.Y);
        bubble.Position = middle + wobble;
    }
}

/// <summary>Rises straight to the upper left, while the body sways by itself.</summary>
internal sealed class BalloonFlight : IFlight
{
    private float speed;

    public BalloonFlight(SceneObject bubble)
    {
        BubbleParts.Body(bubble.Transform).SceneObject.Add<CircleMovement>();
        bubble.Get<CircleCollider2D>()?.DestroyNow();
    }

    public void ChangeSpeed() => speed = Chance.Range(220, 350);

    public void Step(Transform bubble, float delta)
    {
        var end = bubble.Position with { X = -500 - ScreenView.HalfWidth, Y = ScreenView.HalfHeight - 200 };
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
