namespace Quil.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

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

    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].AwaitsEndOfFrame)
                Running[i].Resume(force: true);
        }
    }
}
