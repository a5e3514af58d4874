namespace Quil.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>How many frames have been drawn, or skipped, so far.</summary>
    public static int FrameEnds { get; private set; }

    /// <summary>Marks the end of a frame's picture, which what waits for the end of this frame waits for.</summary>
    public static void EndFrame() => FrameEnds++;

    public static Routine? Start(Routine routine)
    {
        routine.Resume(force: true);
        if (routine.IsDone)
            return null;

        Running.Add(routine);
        return routine;
    }

    public static void ResumeDue()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume(force: false);

        Running.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>Resumes what waited for the end of a frame that has ended since.</summary>
    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].AwaitsEndOfFrame)
                Running[i].Resume(force: true);
        }
    }
}
