namespace Quil.Engine;

/// <summary>Holds what is to be destroyed until the frame reaches a safe point.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Due = [];
    private static readonly Queue<EngineObject> ForNextFrame = [];
    private static readonly PriorityQueue<EngineObject, float> Delayed = new();

    public static bool IsPending => Due.Count > 0 || ForNextFrame.Count > 0;

    /// <summary>
    /// Whether the game is between two frames, where what is destroyed waits for the next frame's first safe point after
    /// the end of the last one, as if it had been asked for in that frame.
    /// </summary>
    public static bool IsBetweenFrames { get; set; }

    public static void Schedule(EngineObject target, float delay)
    {
        if (delay > 0)
            Delayed.Enqueue(target, Time.Now + delay);
        else
            (IsBetweenFrames ? ForNextFrame : Due).Enqueue(target);
    }

    /// <summary>Has what was destroyed between frames go at the next safe point.</summary>
    public static void TakeHeld()
    {
        while (ForNextFrame.TryDequeue(out var target))
            Due.Enqueue(target);
    }

    public static void Flush()
    {
        while (Delayed.TryPeek(out _, out var time) && time <= Time.Now)
            Delayed.Dequeue().Destroy();

        while (Due.TryDequeue(out var target))
            target.DestroyNow();
    }
}
