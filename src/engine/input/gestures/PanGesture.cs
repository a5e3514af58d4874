namespace Quil.Engine;

/// <summary>A drag; recognized at every step once it has gone far enough.</summary>
public sealed class PanGesture(float minDistanceCm = 0.5f) : Gesture
{
    /// <summary>The last movement, in pixels.</summary>
    public Vector2 Step { get; private set; }

    public float StepCm => Step.Length / Gestures.PixelsPerCm;

    protected override bool Recognizes(Vector2 step, bool released)
    {
        if (ReachCm < minDistanceCm || step == Vector2.Zero)
            return false;

        Step = step;
        return true;
    }
}
