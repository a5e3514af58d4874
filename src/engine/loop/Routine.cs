using System.Collections;

namespace Quil.Engine;

/// <summary>
/// Work spread over frames. Its steps yield null for the next frame, something from <see cref="Wait"/>,
/// further steps to run first, or another routine to wait for.
/// </summary>
public sealed class Routine
{
    private readonly Behaviour host;
    private readonly Stack<IEnumerator> calls = [];
    private object? awaited;
    private int yieldFrame;
    private int yieldEnds;
    private double wakeTime;

    internal Routine(Behaviour host, IEnumerator steps, string? name)
    {
        this.host = host;
        Steps = steps;
        Name = name;
        calls.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    internal string? Name { get; }

    /// <summary>Whether it waits for the end of a frame that has ended: one that it yielded in, or the next one.</summary>
    internal bool AwaitsEndOfFrame => !IsDone && awaited == Wait.EndOfFrame && yieldEnds < Routines.FrameEnds;

    private bool IsDue => yieldFrame < Time.Frame && awaited switch
    {
        TimedWait wait => wait.Clock >= wakeTime,
        PolledWait wait => !wait.KeepWaiting,
        Routine other => other.IsDone,
        _ => awaited != Wait.EndOfFrame,
    };

    public void Stop() => IsDone = true;

    /// <summary>Runs on to the next wait, if the present one is over or is to be cut short.</summary>
    internal void Resume(bool force)
    {
        try
        {
            if (!IsDone && (force || IsDue))
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, host);
        }
    }

    private void Advance()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else
            {
                awaited = steps.Current;
                (yieldFrame, yieldEnds) = (Time.Frame, Routines.FrameEnds);
                wakeTime = awaited is TimedWait wait ? wait.Clock + wait.Seconds : 0;
                return;
            }
        }

        Stop();
    }
}
