namespace Quil.Engine;

/// <summary>
/// Measures how fast what is on the screen moves: the edges of each object's draws in one drawn frame against the last,
/// per frame between them. It sees every draw of the screen, whether or not only what changed is drawn again.
/// </summary>
internal sealed class MotionMeter
{
    private Dictionary<int, Edges> owners = [];
    private Dictionary<int, Edges> lastOwners = [];
    private int lastMeasured = int.MinValue;

    /// <summary>The widest step, in pixels a frame, by which an edge of something on the screen moved when it was last drawn.</summary>
    public float FastestStep { get; private set; }

    /// <summary>Notes where one draw of an object lies in this frame's picture.</summary>
    public void Note(int owner, Edges edges)
    {
        if (owner == 0 || !edges.IsFinite)
            return;

        owners[owner] = owners.TryGetValue(owner, out var union) ? union.With(edges) : edges;
    }

    /// <summary>Ends a frame: one that was drawn measures the steps since the last drawn one; one left undrawn is forgotten.</summary>
    public void End(in FramePlan frame)
    {
        if (!frame.IsDrawn)
        {
            owners.Clear();
            return;
        }

        var fastest = 0f;
        foreach (var (owner, now) in owners)
        {
            if (lastOwners.TryGetValue(owner, out var before))
                fastest = Math.Max(fastest, now.StepFrom(before));
        }

        FastestStep = fastest / Math.Clamp(frame.Number - lastMeasured, 1, int.MaxValue);
        lastMeasured = frame.Number;
        (owners, lastOwners) = (lastOwners, owners);
        owners.Clear();
    }
}
