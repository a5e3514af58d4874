namespace Glyphora.Boxes;

/// <summary>The pulse of a place that waits for something. After five seconds it doubles its pace.</summary>
public static class Blinking
{
    private const float PatientSeconds = 5;

    public static Color Between(Color first, Color second, float seconds) =>
        Color.Lerp(first, second, MathF.Abs(MathF.Sin(seconds * MathF.PI * (seconds < PatientSeconds ? 0.5f : 1))));
}
