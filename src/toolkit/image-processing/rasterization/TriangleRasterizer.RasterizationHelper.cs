using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing.Rasterization;

public sealed partial class TriangleRasterizer
{
    /// <summary>One scan in fixed point. Edge functions are 64-bit throughout, so no size needs a path of its own.</summary>
    public struct RasterizationHelper
    {
        private Int2D v0;
        private Int2D v1;
        private Int2D v2;
        private int subBits;
        private int subStep;
        private int minX;
        private int maxX;
        private int minY;
        private int maxY;
        private int leftY;
        private bool swap12;

        /// <summary>The fill rule: -1 for an edge that does not own the samples lying exactly on it.</summary>
        public static int CalculateEdgeBias(int x0, int y0, int x1, int y1) => y1 > y0 || (y1 == y0 && x1 >= x0) ? -1 : 0;

        public static long SignedArea64(long ax, long ay, long bx, long by, long cx, long cy) =>
            (bx - ax) * (cy - ay) - (cx - ax) * (by - ay);

        public void Initialize(Vector2 vertex0, Vector2 vertex1, Vector2 vertex2, int orientation, int subBits)
        {
            this.subBits = Math.Clamp(subBits, 0, 16);
            subStep = 1 << this.subBits;

            // With one turning order for all triangles, "inside" always means three non-negative edge functions.
            swap12 = orientation > 0;
            (v0, v1, v2) = (Snap(vertex0), Snap(swap12 ? vertex2 : vertex1), Snap(swap12 ? vertex1 : vertex2));
        }

        /// <summary>Finds the samples to visit; false when there are none. An empty rectangle clips nothing.</summary>
        public bool CalculateBoundaries(IntRect rect)
        {
            var subMask = subStep - 1;
            minX = (Math.Min(v0.X, Math.Min(v1.X, v2.X)) + subMask) & ~subMask;
            minY = (Math.Min(v0.Y, Math.Min(v1.Y, v2.Y)) + subMask) & ~subMask;
            maxX = Math.Max(v0.X, Math.Max(v1.X, v2.X)) & ~subMask;
            maxY = Math.Max(v0.Y, Math.Max(v1.Y, v2.Y)) & ~subMask;
            if (rect is { Width: > 0, Height: > 0 })
                ClipToRect(rect);
            if (minX > maxX || minY > maxY)
                return false;

            var leftmost = v0.X <= v1.X && v0.X <= v2.X ? v0 : v1.X <= v2.X ? v1 : v2;
            leftY = Math.Clamp(leftmost.Y & ~subMask, minY, maxY);
            return true;
        }

        public void ClipToRect(IntRect rect)
        {
            minX = Math.Max(minX, rect.Min.X * subStep);
            minY = Math.Max(minY, rect.Min.Y * subStep);
            maxX = Math.Min(maxX, (rect.Max.X - 1) * subStep);
            maxY = Math.Min(maxY, (rect.Max.Y - 1) * subStep);
        }

        /// <summary>Scans outwards from the leftmost vertex's row, so that no row starts left of the one before it.</summary>
        public readonly void Rasterize(Action<int, int, Vector3> callback)
        {
            var scale = 1.0 / SignedArea64(v0.X, v0.Y, v1.X, v1.Y, v2.X, v2.Y);
            RasterizePart(callback, leftY - subStep, minY - subStep, -subStep, scale);
            RasterizePart(callback, leftY, maxY + subStep, subStep, scale);
        }

        private static long EdgeAt(Int2D from, Int2D to, int x, int y) =>
            SignedArea64(from.X, from.Y, to.X, to.Y, x, y) + CalculateEdgeBias(from.X, from.Y, to.X, to.Y);

        private readonly Int2D Snap(Vector2 vertex)
        {
            var halfPixel = subStep / 2;
            return new Int2D((int)(vertex.X * subStep) - halfPixel, (int)(vertex.Y * subStep) - halfPixel);
        }

        private readonly void RasterizePart(Action<int, int, Vector3> callback, int startY, int endY, int stepY, double scale)
        {
            long stride = subStep;
            var (step0, step1, step2) = ((v1.Y - v2.Y) * stride, (v2.Y - v0.Y) * stride, (v0.Y - v1.Y) * stride);
            var rowStart = minX;
            for (var y = startY; y != endY; y += stepY)
            {
                var (e0, e1, e2) = (EdgeAt(v1, v2, rowStart, y), EdgeAt(v2, v0, rowStart, y), EdgeAt(v0, v1, rowStart, y));
                for (var x = rowStart; x <= maxX; x += subStep, e0 += step0, e1 += step1, e2 += step2)
                {
                    if ((e0 | e1 | e2) >= 0)
                        callback(x >> subBits, y >> subBits, Weights(e0 * scale, e1 * scale, e2 * scale));
                    else if (((e0 & step0) | (e1 & step1) | (e2 & step2)) < 0)
                        break;
                    else if (y != leftY)
                        rowStart = x + subStep; // left of this row, so left of every row further from the leftmost vertex
                }
            }
        }

        private readonly Vector3 Weights(double first, double second, double third) =>
            new((float)first, (float)(swap12 ? third : second), (float)(swap12 ? second : third));
    }
}
