namespace Quil.Engine;

/// <summary>A Hermite curve through keys, which holds its end values before the first and after the last.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public Keyframe[] Keys = [];

    public Curve()
    {
    }

    public Curve(params Keyframe[] keys) => Keys = [.. keys.OrderBy(key => key.Time)];

    public int Count => Keys.Length;

    /// <summary>The time of the last key.</summary>
    public float EndTime => Keys.Length == 0 ? 0 : Keys[^1].Time;

    public Keyframe this[int index] => Keys[index];

    public static Curve Constant(float startTime, float endTime, float value) => EaseInOut(startTime, value, endTime, value);

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Linear((startTime, startValue), (endTime, endValue));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        Eased((startTime, startValue), (endTime, endValue));

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Keyframe(point.Time, point.Value))]);

    /// <summary>Joins the points by straight lines.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        var curve = Eased(points);
        var keys = curve.Keys;
        for (var i = 1; i < keys.Length; i++)
            keys[i - 1].OutTangent = keys[i].InTangent = Slope(keys[i - 1], keys[i]);
        return curve;
    }

    /// <summary>Flows through the points without stopping, and rests only at both ends.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var curve = Eased(points);
        var keys = curve.Keys;
        for (var i = 1; i < keys.Length - 1; i++)
            keys[i].InTangent = keys[i].OutTangent = Slope(keys[i - 1], keys[i + 1]);
        return curve;
    }

    /// <inheritdoc cref="AddKey(Keyframe)"/>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Inserts a key and returns its index, or -1 when its time is taken.</summary>
    public int AddKey(Keyframe key)
    {
        var index = CountUpTo(key.Time);
        if (index > 0 && Keys[index - 1].Time == key.Time)
            return -1;

        Keys = [.. Keys.AsSpan(0, index), key, .. Keys.AsSpan(index)];
        return index;
    }

    /// <summary>The value at a time; 0 when there are no keys.</summary>
    public float Evaluate(float time)
    {
        var next = CountUpTo(time);
        if (next == 0)
            return Keys.Length == 0 ? 0 : Keys[0].Value;
        if (next == Keys.Length)
            return Keys[^1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var (rise, leaving, arriving) = (to.Value - from.Value, from.OutTangent * span, to.InTangent * span);
        return from.Value + t * (leaving + t * (3 * rise - 2 * leaving - arriving + t * (leaving + arriving - 2 * rise)));
    }

    private static float Slope(Keyframe a, Keyframe b) => a.Time == b.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);

    private int CountUpTo(float time)
    {
        var (low, high) = (0, Keys.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Keys[middle].Time <= time)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
