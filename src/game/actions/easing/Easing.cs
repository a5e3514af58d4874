/*
 * Supplies functions that turn a start, an end and a progress into an eased value. Most are built
 * from a private shape, a function of progress alone, which In, Out or InOut wraps into an
 * EasingFunction; linear and spring are written out in full. GetEasingFunction looks a curve up by
 * its EaseType in ByType, while clerp and punch stay outside that table.
 */
namespace VornYq.Easing;

/// <summary>Easing curves. Each family is one rising shape: turned over for "out", and joined to that for "in-out".</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// The share of the progress that one swing takes, so punch and the elastic curves swing a
    /// little over three times in a run.
    /// </summary>
    private const float Period = 0.3f;

    public static readonly EasingFunction easeInQuad = In(Quad), easeOutQuad = Out(Quad), easeInOutQuad = InOut(Quad);
    public static readonly EasingFunction easeInCubic = In(Cubic), easeOutCubic = Out(Cubic), easeInOutCubic = InOut(Cubic);
    public static readonly EasingFunction easeInQuart = In(Quart), easeOutQuart = Out(Quart), easeInOutQuart = InOut(Quart);
    public static readonly EasingFunction easeInQuint = In(Quint), easeOutQuint = Out(Quint), easeInOutQuint = InOut(Quint);
    public static readonly EasingFunction easeInSine = In(Sine), easeOutSine = Out(Sine), easeInOutSine = InOut(Sine);
    public static readonly EasingFunction easeInExpo = In(Expo), easeOutExpo = Out(Expo), easeInOutExpo = InOut(Expo);
    public static readonly EasingFunction easeInCirc = In(Circ), easeOutCirc = Out(Circ), easeInOutCirc = InOut(Circ);
    public static readonly EasingFunction easeInBounce = In(Bounce), easeOutBounce = Out(Bounce), easeInOutBounce = InOut(Bounce);
    public static readonly EasingFunction easeInBack = In(Back), easeOutBack = Out(Back), easeInOutBack = InOut(WideBack);
    public static readonly EasingFunction easeInElastic = In(Elastic), easeOutElastic = Out(Elastic),
        easeInOutElastic = InOut(Elastic);

    /// <summary>
    /// Static fields are initialised from top to bottom, so this table must stay below the curves,
    /// or it would hold nulls. Its order must match EaseType: easeInSine is 12 in both. The enum's
    /// punch, 32, lies just past the end and so falls back to linear.
    /// </summary>
    private static readonly EasingFunction[] ByType =
    [
        easeInQuad, easeOutQuad, easeInOutQuad, easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart, easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine, easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc, linear, spring, easeInBounce, easeOutBounce, easeInOutBounce,
        easeInBack, easeOutBack, easeInOutBack, easeInElastic, easeOutElastic, easeInOutElastic,
    ];

    /// <summary>The eased value at a progress. Only <see cref="linear"/> and <see cref="spring"/> clamp that to 0..1.</summary>
    public delegate float EasingFunction(float start, float end, float value);

    /// <summary>Linear for a type that has no curve of this form.</summary>
    public static EasingFunction GetEasingFunction(EaseType easeType) => ByType.ElementAtOrDefault((int)easeType) ?? linear;

    public static float linear(float start, float end, float value) => Maths.Lerp(start, end, value);

    /// <summary>Between two angles in degrees, the short way round.</summary>
    public static float clerp(float start, float end, float value) =>
        start + value * (end - start) switch
        {
            < -180 and var turn => turn + 360,
            > 180 and var turn => turn - 360,
            var turn => turn,
        };

    public static float spring(float start, float end, float value)
    {
        var t = Maths.Clamp01(value);
        var swing = MathF.Sin(t * MathF.PI * (0.2f + 2.5f * Cubic(t))) * MathF.Pow(1 - t, 2.2f);
        // Unclamped, because the spring passes the end on its way: at t = 0.5 the factor is
        // already about 1.05. At t = 1 the swing is zero and the factor is 1, so it still lands on
        // the end.
        return Maths.LerpUnclamped(start, end, (swing + t) * (1 + 1.2f * (1 - t)));
    }

    /// <summary>A shake about zero that dies away.</summary>
    public static float punch(float amplitude, float value) =>
        value is 0 or 1 ? 0 : amplitude * MathF.Pow(2, -10 * value) * MathF.Sin(MathF.Tau * value / Period);

    /// <summary>
    /// Unclamped, so that shapes leaving 0..1, such as Back and Elastic, can carry the value past
    /// start or end.
    /// </summary>
    private static EasingFunction In(Func<float, float> shape) => (start, end, t) => Maths.LerpUnclamped(start, end, shape(t));

    /// <summary>
    /// Quad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375, where the "in" curve gives 0.0625.
    /// </summary>
    private static EasingFunction Out(Func<float, float> shape) => In(t => 1 - shape(1 - t));

    /// <summary>
    /// Each half runs the whole shape at half height: Quad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// The halves meet at 0.5 because a shape ends at 1.
    /// </summary>
    private static EasingFunction InOut(Func<float, float> shape) =>
        In(t => t < 0.5f ? shape(2 * t) / 2 : 1 - shape(2 - 2 * t) / 2);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => Quad(Quad(t));

    private static float Quint(float t) => Quart(t) * t;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// Needs a progress within -1..1; beyond that the root is of a negative number and the result
    /// is NaN.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// Dips below zero before it rises, to about -0.088 at t = 0.5, so the value first backs away
    /// from the end.
    /// </summary>
    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    private static float WideBack(float t) => t * t * ((Overshoot * 1.525f + 1) * t - Overshoot * 1.525f);

    /// <summary>
    /// The ends are returned as they are, since at 0 the formula would give about -0.0005 instead
    /// of 0.
    /// </summary>
    private static float Elastic(float t) => t is 0 or 1 ? t : -Expo(t) * MathF.Sin((t - 1 - Period / 4) * MathF.Tau / Period);

    /// <summary>
    /// Follows the fall backwards through four parabolas. At t = 0.5, fall is 1.375, the second
    /// case gives 0.765625, and the result is 0.234375.
    /// </summary>
    private static float Bounce(float t) => 1 - ((1 - t) * 2.75f) switch
    {
        < 1 and var fall => Quad(fall),
        < 2 and var fall => Quad(fall - 1.5f) + 0.75f,
        < 2.5f and var fall => Quad(fall - 2.25f) + 0.9375f,
        var fall => Quad(fall - 2.625f) + 0.984375f,
    };
}
