using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing.Rasterization;

/// <summary>Reports the pixels of a viewport by how their centres lie to a shape. Signed distances are positive inside.</summary>
public abstract class ShapeRasterizer
{
    public IntRect Viewport { get; set; }

    /// <summary>+1 or -1 once the shape is set.</summary>
    public int Orientation { get; protected set; }

    /// <summary>The orientation that is kept; 0 keeps both.</summary>
    public int Culling
    {
        get;
        set => field = Math.Sign(value);
    }

    /// <summary>Chooses the even-odd rule over the non-zero rule.</summary>
    public bool SelfIntersect { get; set; }

    public bool IsCulled => Orientation * Culling < 0;

    public static bool IsInside(float windingNumber, bool selfIntersect) => selfIntersect
        ? int.IsOddInteger((int)(windingNumber + (windingNumber < 0 ? -0.5f : 0.5f)))
        : MathF.Abs(windingNumber) > 0.5f;

    /// <summary>The squared distance from a point to the boundary, and the winding number there.</summary>
    public abstract void Evaluate(Vector2 point, out float squaredDistance, out float windingNumber);

    public virtual float GetSquaredDistance(Vector2 point)
    {
        Evaluate(point, out var squaredDistance, out _);
        return squaredDistance;
    }

    public virtual float GetDistance(Vector2 point) => MathF.Sqrt(GetSquaredDistance(point));

    public virtual float GetWindingNumber(Vector2 point)
    {
        Evaluate(point, out _, out var windingNumber);
        return windingNumber;
    }

    public virtual float GetSignedDistance(Vector2 point)
    {
        Evaluate(point, out var squaredDistance, out var windingNumber);
        return MathF.Sqrt(squaredDistance) * (IsInside(windingNumber, SelfIntersect) ? 1 : -1);
    }

    public virtual bool Contains(Vector2 point) => IsInside(GetWindingNumber(point), SelfIntersect);

    /// <summary>Reports (x, y, squared distance, winding number) within the bounds; a bound that is no number is open.</summary>
    public virtual void ScanSquared(Action<int, int, float, float> callback, float min = float.NaN, float max = float.NaN)
    {
        if (IsCulled)
        {
            if (IsWithin(float.PositiveInfinity, min, max))
                ScanCulled(callback);
            return;
        }

        foreach (var (x, y) in ViewportPixels())
        {
            Evaluate(CentreOf(x, y), out var squaredDistance, out var windingNumber);
            if (IsWithin(squaredDistance, min, max))
                callback(x, y, squaredDistance, windingNumber);
        }
    }

    /// <summary>Reports (x, y, signed distance) within the bounds; a bound that is no number is open.</summary>
    public virtual void ScanSigned(Action<int, int, float> callback, float min = float.NaN, float max = float.NaN)
    {
        if (IsCulled)
        {
            if (IsWithin(float.NegativeInfinity, min, max))
                ScanCulled(callback);
            return;
        }

        foreach (var (x, y) in ViewportPixels())
        {
            var distance = GetSignedDistance(CentreOf(x, y));
            if (IsWithin(distance, min, max))
                callback(x, y, distance);
        }
    }

    /// <summary>Reports the inside pixels: all of them, or only those within a pixel of the boundary.</summary>
    public virtual void ScanDiscrete(Action<int, int> callback, bool filled) =>
        ScanSquared((x, y, squaredDistance, windingNumber) =>
        {
            if (IsInside(windingNumber, SelfIntersect) && (filled || squaredDistance <= 1))
                callback(x, y);
        });

    /// <summary>Reports every pixel as infinitely far outside.</summary>
    public virtual void ScanCulled(Action<int, int, float, float> callback) =>
        ScanCulled((x, y, _) => callback(x, y, float.PositiveInfinity, 0));

    public virtual void ScanCulled(Action<int, int, float> callback)
    {
        foreach (var (x, y) in ViewportPixels())
            callback(x, y, float.NegativeInfinity);
    }

    protected static Vector2 CentreOf(int x, int y) => new(x + 0.5f, y + 0.5f);

    private protected RegionWalk ViewportPixels() => new(Viewport.IsFlipped ? default : Viewport);

    private static bool IsWithin(float value, float min, float max) => !float.IsNaN(value) && !(value < min) && !(value > max);
}
