namespace Quil.Engine;

/// <summary>A point of a curve and the slopes on either side of it. An infinite slope makes a step.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public float Time = Time;
    public float Value = Value;
    public float InTangent = InTangent;
    public float OutTangent = OutTangent;
}
