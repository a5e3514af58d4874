namespace Quil.ToolKit.StandardMenus.Widgets;

/// <summary>How a widget moves when it is pressed and touched.</summary>
public sealed class TouchEffectParameters
{
    public float duration = 0.3f;
    public int cycles = 1;
    public float powerDecay = 1;
    public float amplitude = 0.05f;
    public Vector3 extraScale = Vector3.One;
    public float speed = 1;
    public Vector3 selectedScale = new(1.01f, 1.01f, 1);

    /// <summary>The rest scale; zero takes whatever scale the object has.</summary>
    public Vector3 initialScale;

    /// <summary>Squashes and stretches a scale at time <paramref name="t"/> of 1; false once that is over.</summary>
    public bool WobbleReaction(float t, ref Vector3 scale)
    {
        if (t >= 1)
            return false;
        var swing = amplitude * Strength(t) * MathF.Sin(MathF.PI * (0.5f + (cycles + 0.5f) * t));
        scale = new Vector3(scale.X * (1 + swing), scale.Y * (1 - swing), scale.Z);
        return true;
    }

    /// <summary>Turns by one frame's worth at time <paramref name="t"/> of 1; false once that is over.</summary>
    public bool SwirlReaction(float t, ref Vector3 eulerAngles)
    {
        if (t >= 1)
            return false;
        eulerAngles.Z += speed * Strength(t) * Time.SmoothDelta;
        return true;
    }

    private float Strength(float t) => 1 - MathF.Pow(t, powerDecay);
}
