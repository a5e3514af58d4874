/*
 * Converts between HSV and the float and byte colours, with Color as the middle step, and brings
 * the hue into one turn on the way.
 */
namespace Quil.ToolKit.Extensions.Engine.ColorUtilities;

/// <summary>A colour by hue (a fraction of the circle), saturation, value and alpha.</summary>
public record struct ColorHsv(float Hue, float Saturation, float Value, float Alpha = 1)
{
    /// <summary>
    /// These fields take the place of the properties that the record would generate from its
    /// parameters.
    /// </summary>
    public float Hue = Hue;
    public float Saturation = Saturation;
    public float Value = Value;
    public float Alpha = Alpha;

    /// <summary>Wraps the hue and clamps the rest.</summary>
    public void Sanitize() => this = new(WrapHue(Hue), Maths.Clamp01(Saturation), Maths.Clamp01(Value), Maths.Clamp01(Alpha));

    public static implicit operator ColorHsv(Color color)
    {
        var (hue, saturation, value) = color.ToHsv();
        return new ColorHsv(WrapHue(hue), saturation, value, color.A);
    }

    /// <summary>
    /// Hue, saturation and value are brought into range here, so Sanitize need not be called first;
    /// alpha passes through as it is.
    /// </summary>
    public static implicit operator Color(ColorHsv hsv) =>
        Color.FromHsv(WrapHue(hsv.Hue), Maths.Clamp01(hsv.Saturation), Maths.Clamp01(hsv.Value)).WithAlpha(hsv.Alpha);

    public static implicit operator ColorHsv(Color32 color) => (Color)color;
    public static implicit operator Color32(ColorHsv hsv) => (Color)hsv;

    public override readonly int GetHashCode() =>
        ((((Hue.GetHashCode() * 33) ^ Saturation.GetHashCode()) * 33 ^ Value.GetHashCode()) * 33) ^ Alpha.GetHashCode();

    /// <summary>
    /// The added 1 lifts negative remainders: -0.25 stays -0.25 after the first step, then becomes
    /// 0.75. A hue of 1 becomes 0.
    /// </summary>
    private static float WrapHue(float hue) => (hue % 1 + 1) % 1;
}
