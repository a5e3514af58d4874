/*
 * Answers distance, containment and winding queries for a circle, and draws it with soft edges.
 * Set comes first: it caches the radius forms that the queries use and the orientation that
 * culling tests. The scans inherited from ShapeRasterizer call these overrides at pixel centres,
 * whereas ScanAntialiased walks its own box, clipped to the viewport.
 */
namespace Quil.ToolKit.Utilities.ImageProcessing.Rasterization;

/// <summary>A circle; the sign of its radius is its orientation.</summary>
public sealed class CircleRasterizer : ShapeRasterizer
{
    private float absRadius;
    private float squaredRadius;

    public Vector2 Center { get; private set; }

    public float Radius { get; private set; }

    public void Set(Vector2 center, float radius)
    {
        (Center, Radius) = (center, radius);
        (absRadius, squaredRadius) = (MathF.Abs(radius), radius * radius);
        Orientation = radius >= 0 ? 1 : -1;
    }

    public override void Evaluate(Vector2 point, out float squaredDistance, out float windingNumber)
    {
        var distance = GetSignedDistance(point);
        (squaredDistance, windingNumber) = (distance * distance, distance > 0 ? 1 : 0);
    }

    public override float GetSignedDistance(Vector2 point) => absRadius - MathF.Sqrt(SquaredReach(point.X, point.Y));

    public override float GetDistance(Vector2 point) => MathF.Abs(GetSignedDistance(point));

    /// <summary>
    /// Compares squares to avoid the root; a point exactly on the circle is outside.
    /// </summary>
    public override bool Contains(Vector2 point) => SquaredReach(point.X, point.Y) < squaredRadius;

    public override float GetWindingNumber(Vector2 point) => Contains(point) ? 1 : 0;

    /// <summary>
    /// Reports (x, y, coverage) for the circle's bounding box. Coverage falls from 1 to 0 across the feather,
    /// and is measured at whole coordinates, not at pixel centres.
    /// </summary>
    public void ScanAntialiased(Action<int, int, float> callback, float feather)
    {
        // A culled circle gets no callbacks here, unlike in ScanSquared, which can report its
        // viewport as infinitely far outside.
        if (IsCulled)
            return;

        // The upper limit keeps inner from going negative, as its square would then mark the
        // centre as fully covered.
        feather = Math.Clamp(feather, 0, 2 * absRadius);
        var (inner, outer) = (absRadius - feather / 2, absRadius + feather / 2);
        var left = Math.Max((int)MathF.Floor(Center.X - outer), Viewport.Min.X);
        var right = Math.Min((int)MathF.Ceiling(Center.X + outer), Viewport.Max.X - 1);
        var top = Math.Max((int)MathF.Floor(Center.Y - outer), Viewport.Min.Y);
        var bottom = Math.Min((int)MathF.Ceiling(Center.Y + outer), Viewport.Max.Y - 1);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var reach = SquaredReach(x, y);
                // With radius 5 and feather 2, a distance of 5.5 gives (5 - 5.5) / 2 + 0.5 = 0.25.
                // A feather of 0 makes inner equal outer, so the division is not reached.
                var coverage = reach < inner * inner ? 1
                    : reach >= outer * outer ? 0
                    : (absRadius - MathF.Sqrt(reach)) / feather + 0.5f;
                callback(x, y, coverage);
            }
        }
    }

    private float SquaredReach(float x, float y) => (y - Center.Y) * (y - Center.Y) + (x - Center.X) * (x - Center.X);
}
