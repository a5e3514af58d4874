namespace Quil.Engine;

/// <summary>A short press that stays in place.</summary>
public sealed class TapGesture(float maxSeconds = 0.5f, float maxMovementCm = 1) : Gesture
{
    protected override bool Recognizes(Vector2 step, bool released) =>
        released && Seconds <= maxSeconds && ReachCm <= maxMovementCm;
}
