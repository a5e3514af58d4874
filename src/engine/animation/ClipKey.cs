namespace Quil.Engine;

/// <summary>A value at a time, and how it is reached from the key before. Written as (time, value[, ease]).</summary>
public struct ClipKey(float time, float value, Ease ease = Ease.InOut)
{
    public float Time = time;
    public float Value = value;
    public Ease Ease = ease;

    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
