namespace Quil.Engine;

public enum SwipeDirection
{
    Left,
    Right,
}

/// <summary>A sideways fling: the pointer is let go while it still moves.</summary>
/// <param name="minDistanceCm">How far it must have gone sideways in its last moments.</param>
/// <param name="allowedVarianceCm">How far it may have strayed up or down in that time.</param>
public sealed class SwipeGesture(float minDistanceCm = 1, float allowedVarianceCm = 1.5f) : Gesture
{
    private const float LastMoments = 0.15f;

    private readonly Queue<(float Time, Vector2 Position)> trail = new();

    public SwipeDirection Direction { get; private set; }

    /// <summary>In centimetres a second; never negative.</summary>
    public float Velocity { get; private set; }

    protected override void Begin()
    {
        base.Begin();
        trail.Clear();
        trail.Enqueue((0, Position));
    }

    protected override bool Recognizes(Vector2 step, bool released)
    {
        while (trail.Count > 1 && Seconds - trail.Peek().Time > LastMoments)
            trail.Dequeue();

        var (since, from) = trail.Peek();
        trail.Enqueue((Seconds, Position));
        var moved = (Position - from) / Gestures.PixelsPerCm;
        if (!released || MathF.Abs(moved.X) < minDistanceCm || MathF.Abs(moved.Y) > allowedVarianceCm)
            return false;

        Direction = moved.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        Velocity = MathF.Abs(moved.X) / MathF.Max(Seconds - since, 0.001f);
        return true;
    }
}
