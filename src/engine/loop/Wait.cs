namespace Quil.Engine;

/// <summary>What a routine can yield. All but the frame's end last at least until the next frame, and can be reused.</summary>
public static class Wait
{
    /// <summary>
    /// After the frame's picture is drawn and before anything of the next frame, with the time of the frame that was drawn:
    /// what changes then shows in the next picture. What draws over a frame asks <see cref="GameLoop.DrawOverFrame"/>.
    /// </summary>
    public static object EndOfFrame { get; } = new();

    public static object Seconds(float seconds) => new TimedWait(seconds, IsReal: false);

    /// <summary>Ends when <see cref="Seconds(float)"/> would, and does a piece of work in each frame in which it goes on.</summary>
    public static PolledWait Seconds(float seconds, Action eachFrame) => new WorkingWait(Time.Exact + seconds, eachFrame);

    /// <summary>Not affected by <see cref="Time.Scale"/>.</summary>
    public static object RealSeconds(float seconds) => new TimedWait(seconds, IsReal: true);

    public static PolledWait Until(Func<bool> condition) => new ConditionWait(condition, false);

    public static PolledWait While(Func<bool> condition) => new ConditionWait(condition, true);

    private sealed class WorkingWait(double end, Action eachFrame) : PolledWait
    {
        public override bool KeepWaiting
        {
            get
            {
                if (Time.Exact >= end)
                    return false;

                eachFrame();
                return true;
            }
        }
    }

    private sealed class ConditionWait(Func<bool> condition, bool waitsOn) : PolledWait
    {
        public override bool KeepWaiting => condition() == waitsOn;
    }
}

/// <summary>A wait that is asked once a frame whether it goes on.</summary>
public abstract class PolledWait
{
    public abstract bool KeepWaiting { get; }
}

internal sealed record TimedWait(float Seconds, bool IsReal)
{
    public double Clock => IsReal ? Time.UnscaledExact : Time.Exact;
}
