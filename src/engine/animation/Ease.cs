namespace Quil.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    /// <summary>Starts and ends gently; keys at the extremes of a swing give a sine wave.</summary>
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Keeps the old value, then jumps.</summary>
    Step,

    /// <summary>Winds up before it leaves.</summary>
    InBack,

    /// <summary>Overshoots before it settles.</summary>
    OutBack,
    OutBounce,
    OutElastic,
}

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered when the share <paramref name="t"/> of the time has passed.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Step => 0,
        Ease.InBack => Back(t),
        Ease.OutBack => 1 - Back(1 - t),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        _ => t,
    };

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    private static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => (t - 1.5f) * (t - 1.5f) + 0.75f,
        < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
        _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
    };
}
