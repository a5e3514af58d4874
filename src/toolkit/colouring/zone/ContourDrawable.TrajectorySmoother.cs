using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Extensions.Engine.SplineUtilities;

namespace Quil.ToolKit.LegacyDrawing;

public sealed partial class ContourDrawable
{
    /// <summary>Turns one pointer position a frame into an unbroken run of canvas pixels along a spline.</summary>
    public sealed class TrajectorySmoother(ContourAnalyzisSettings settings)
    {
        private const float ShortestFrame = 0.00001f;

        private readonly SplineInterpolator splin = new(SplineType.Hermite);
        private Vector2 p0, p1, p2, p3;
        private Int2D last;

        /// <summary>A stroke is under way; clearing it makes the next point the first of a new one.</summary>
        public bool previous_data { get; set; }

        /// <summary>
        /// Reports (pixel, is first) up to the previous point: the spline needs the newest one for its direction.
        /// Ignoring tau joins the raw points with straight lines.
        /// </summary>
        public void NewPoint(Vector2 point, Action<Int2D, bool> callback, bool ignoreTau)
        {
            if (!previous_data)
            {
                p0 = p1 = p2 = p3 = point;
                previous_data = true;
                last = Int2D.Round(point);
                callback(last, true);
                return;
            }

            (p0, p1, p2, p3) = (p1, p2, p3, ignoreTau ? point : PulledBack(point));
            splin.SplineType = ignoreTau ? SplineType.Linear : SplineType.Hermite;
            splin.Tension = ignoreTau ? 1 : Slowness(p2 - p1);

            var samples = Maths.CeilToInt(2 * ((p1 - p0).Length + (p2 - p3).Length + (2 * p2 - p3 - (2 * p1 - p0)).Length));
            for (var i = 1; i <= samples; i++)
            {
                var weights = splin[(float)i / samples];
                var pixel = Int2D.Round(weights.X * p0 + weights.Y * p1 + weights.Z * p2 + weights.W * p3);
                if (pixel != last)
                    callback(pixel, false);
                last = pixel;
            }
        }

        /// <summary>
        /// Reports the rest of the stroke, up to the point where it was let go, which the spline would otherwise wait
        /// for a newer point to reach. The stroke stays under way until <see cref="previous_data"/> is cleared.
        /// </summary>
        public void EndAt(Vector2 point, Action<Int2D, bool> callback, bool ignoreTau)
        {
            if (!previous_data)
                return;

            NewPoint(point, callback, ignoreTau);
            NewPoint(point, callback, ignoreTau);
        }

        // Short moves are taken as they are; the longer a move, the more it is held back.
        private Vector2 PulledBack(Vector2 point)
        {
            var tau = settings.MarkerTau / MathF.Max(Time.Delta, ShortestFrame);
            return Vector2.LerpUnclamped(point, p3, (1 - Slowness(point - p3)) * tau / (tau + 1));
        }

        private float Slowness(Vector2 move) =>
            MathF.Pow(1 / MathF.Max(move.Length / settings.MarkerDistNoTau, 1), settings.MarkerTauPow);
    }
}
