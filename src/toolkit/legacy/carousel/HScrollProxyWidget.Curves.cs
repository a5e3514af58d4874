/*
 * Shapes the carousel's moves over time. Evaluate turns a share of the time into a share of the
 * way, and derives the easing-out and in-out curves from EaseIn by mirroring it, so a new family
 * of curves needs only its easing-in half there.
 */
namespace Quil.Legacy.ToolKit;

public sealed partial class HScrollProxyWidget
{
    public const float PI05 = MathF.PI / 2;

    /// <summary>The easing of a move.</summary>
    public enum TypeMoving
    {
        Power = 0,
        PowerInOut = 1,
        Sin = 2,
        CircIn = 7,
        CircOut = 8,
        CircInOut = 9,
        SineIn = 10,
        SineOut = 11,
        SineInOut = 12,
        BackIn = 13,
        BackOut = 14,
        BackInOut = 15,
    }

    /// <summary>The curve and the timing of moves.</summary>
    public sealed class MovingData
    {
        public TypeMoving type = TypeMoving.CircOut;
        public float minTime = 0.4f;
        public float maxTime = 0.8f;

        /// <summary>What each item of a fling adds to its time.</summary>
        public float stepTime = 0.1f;

        /// <summary>
        /// Must be above 0 for the curve to start at 0. Below 1 it starts fast: at 0.5, a quarter
        /// of the time covers half the way.
        /// </summary>
        public float power = 0.5f;
        public float amplitude = 1;
        /// <summary>
        /// Sets the overshoot: at 1.5, BackIn dips to -0.08 at t = 0.4, and BackOut peaks at 1.08
        /// at t = 0.6.
        /// </summary>
        public float backCoef = 1.5f;

        public bool isPower => type is TypeMoving.Power or TypeMoving.PowerInOut;

        public bool isSin => type == TypeMoving.Sin;

        public bool isBack => type is TypeMoving.BackIn or TypeMoving.BackOut or TypeMoving.BackInOut;

        /// <summary>The share of the way that is done after a share of the time.</summary>
        public float Evaluate(float t)
        {
            // Past 1, the circular curves would take the root of a negative number and give NaN.
            t = Math.Clamp(t, 0, 1);
            // Sin peaks at amplitude halfway and returns to 0, whereas the others end at 1. The
            // last arm joins two half-size curves: CircInOut gives about 0.067 at t = 0.25 and
            // 0.933 at 0.75.
            return type switch
            {
                TypeMoving.Sin => amplitude * MathF.Sin(MathF.PI * t),
                TypeMoving.Power or TypeMoving.CircIn or TypeMoving.SineIn or TypeMoving.BackIn => EaseIn(t),
                TypeMoving.CircOut or TypeMoving.SineOut or TypeMoving.BackOut => 1 - EaseIn(1 - t),
                _ => t < 0.5f ? EaseIn(2 * t) / 2 : 1 - EaseIn(2 * (1 - t)) / 2,
            };
        }

        private float EaseIn(float t) => type switch
        {
            TypeMoving.CircIn or TypeMoving.CircOut or TypeMoving.CircInOut => 1 - MathF.Sqrt(1 - t * t),
            TypeMoving.SineIn or TypeMoving.SineOut or TypeMoving.SineInOut => 1 - MathF.Sin((1 - t) * PI05),
            _ when isBack => t * t * ((backCoef + 1) * t - backCoef),
            _ => MathF.Pow(t, power),
        };
    }
}
