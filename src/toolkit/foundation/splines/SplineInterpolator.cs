namespace Quil.ToolKit.Extensions.Engine.SplineUtilities;

/// <summary>The families of four-point splines.</summary>
public enum SplineType
{
    Linear,
    Cubic,
    Catmull,
    Hermite,
}

/// <summary>Gives the weights of four control points for a place on the segment between the middle two.</summary>
public sealed class SplineInterpolator(SplineType splineType)
{
    public SplineType SplineType = splineType;

    private float bias;
    private float positiveWeight = 0.5f;
    private float negativeWeight = 0.5f;
    private float tension;

    /// <summary>From 0 (round) to 1 (straight); only Hermite splines use it.</summary>
    public float Tension
    {
        get => tension;
        set
        {
            tension = value;
            CalculateWeights();
        }
    }

    /// <summary>Leans the tangents towards the segment before (1) or after (-1); only Hermite splines use it.</summary>
    public float Bias
    {
        get => bias;
        set
        {
            bias = value;
            CalculateWeights();
        }
    }

    /// <summary>The weights at a time from 0 (the second point) to 1 (the third).</summary>
    public Vector4 this[float time] => SplineType switch
    {
        SplineType.Cubic => Hermite(time, 1, 1),
        SplineType.Catmull => Hermite(time, 0.5f, 0.5f),
        SplineType.Hermite => Hermite(time, positiveWeight, negativeWeight),
        _ => new Vector4(0, 1 - time, time, 0),
    };

    /// <summary>The tension stays for later calls.</summary>
    public Vector4 this[float time, float tension] => this[time, tension, bias];

    /// <summary>The tension and the bias stay for later calls.</summary>
    public Vector4 this[float time, float tension, float bias]
    {
        get
        {
            (this.tension, this.bias) = (tension, bias);
            CalculateWeights();
            return this[time];
        }
    }

    public void CalculateWeights()
    {
        positiveWeight = (1 + bias) * (1 - tension) * 0.5f;
        negativeWeight = (1 - bias) * (1 - tension) * 0.5f;
    }

    // The tangent at a point is `before` times the step that leads to it plus `after` times the step that leaves it.
    private static Vector4 Hermite(float t, float before, float after)
    {
        var (t2, t3) = (t * t, t * t * t);
        var (start, end) = (2 * t3 - 3 * t2 + 1, 3 * t2 - 2 * t3);
        var (startTangent, endTangent) = (t3 - 2 * t2 + t, t3 - t2);
        return new Vector4(
            -startTangent * before,
            start + startTangent * (before - after) - endTangent * before,
            end + startTangent * after + endTangent * (before - after),
            endTangent * after);
    }
}
