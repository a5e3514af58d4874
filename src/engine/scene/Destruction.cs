namespace Quil.Engine;

/// <summary>Holds what is to be destroyed until the frame reaches a safe point.</summary>
internal static class Destruction
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool IsPending => Game.Due.Count > 0;

    public static void Schedule(EngineObject target, float delay)
    {
        if (delay > 0)
            Game.Delayed.Enqueue(target, Time.Now + delay);
        else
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
        public readonly PriorityQueue<EngineObject, float> Delayed = new();
    }
}
