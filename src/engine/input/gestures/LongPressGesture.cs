namespace Quil.Engine;

/// <summary>A press held in place; recognized once, and completed when it ends.</summary>
public sealed class LongPressGesture(float minSeconds = 0.5f, float maxMovementCm = 1) : Gesture
{
    protected override bool Recognizes(Vector2 step, bool released) =>
        !WasRecognized && !released && Seconds >= minSeconds && ReachCm <= maxMovementCm;
}
