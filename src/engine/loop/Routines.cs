namespace Quil.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
internal static class Routines
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>How many frames have been drawn, or skipped, so far.</summary>
    public static int FrameEnds => Game.FrameEnds;

    /// <summary>Marks the end of a frame's picture, which what waits for the end of this frame waits for.</summary>
    public static void EndFrame() => Game.FrameEnds++;

    public static Routine? Start(Routine routine)
    {
        routine.Resume(force: true);
        if (routine.IsDone)
            return null;

        Game.Running.Add(routine);
        return routine;
    }

    public static void ResumeDue()
    {
        for (int i = 0, count = Game.Running.Count; i < count; i++)
            Game.Running[i].Resume(force: false);

        Game.Running.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>Resumes what waited for the end of a frame that has ended since.</summary>
    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = Game.Running.Count; i < count; i++)
        {
            if (Game.Running[i].AwaitsEndOfFrame)
                Game.Running[i].Resume(force: true);
        }
    }

    private sealed class State
    {
        public readonly List<Routine> Running = [];
        public int FrameEnds;
    }
}
