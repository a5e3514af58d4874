namespace Quil.Engine;

/// <summary>Holds what is to be destroyed until the frame reaches a safe point.</summary>
internal static class Destruction
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool IsPending => Game.Due.Count > 0 || Game.ForNextFrame.Count > 0;

    /// <summary>
    /// Whether the game is between two frames, where what is destroyed waits for the next frame's first safe point after
    /// the end of the last one, as if it had been asked for in that frame.
    /// </summary>
    public static bool IsBetweenFrames
    {
        get => Game.IsBetweenFrames;
        set => Game.IsBetweenFrames = value;
    }

    public static void Schedule(EngineObject target, float delay)
    {
        if (delay > 0)
            Game.Delayed.Enqueue(target, Time.Now + delay);
        else
            (Game.IsBetweenFrames ? Game.ForNextFrame : Game.Due).Enqueue(target);
    }

    /// <summary>Has what was destroyed between frames go at the next safe point.</summary>
    public static void TakeHeld()
    {
        while (Game.ForNextFrame.TryDequeue(out var target))
            Game.Due.Enqueue(target);
    }

    public static void Flush()
    {
        while (Game.Delayed.TryPeek(out _, out var time) && time <= Time.Now)
            Game.Delayed.Dequeue().Destroy();

        while (Game.Due.TryDequeue(out var target))
            target.DestroyNow();
    }

    private sealed class State
    {
        public readonly Queue<EngineObject> Due = [];
        public readonly Queue<EngineObject> ForNextFrame = [];
        public readonly PriorityQueue<EngineObject, float> Delayed = new();
        public bool IsBetweenFrames;
    }
}
