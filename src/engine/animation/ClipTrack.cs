namespace Quil.Engine;

/// <summary>The keys of one channel of one object.</summary>
public sealed class ClipTrack
{
    /// <summary>"a/b" below the playing object; empty for that object itself.</summary>
    public string Path = "";
    public ClipChannel Channel;

    /// <summary>For <see cref="ClipChannel.Field"/>: the component's type name, without namespace.</summary>
    public string Component = "";

    /// <summary>For <see cref="ClipChannel.Field"/>: the name of the field or property.</summary>
    public string Field = "";

    /// <summary>In order of time; the first and last values hold beyond the ends.</summary>
    public ClipKey[] Keys = [];

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;

        if (next == 0 || next == Keys.Length)
            return Keys.Length == 0 ? 0 : Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
    }
}
