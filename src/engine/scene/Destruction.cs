namespace Quil.Engine;

/// <summary>Holds what is to be destroyed until the frame reaches a safe point.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Due = [];
    private static readonly PriorityQueue<EngineObject, float> Delayed = new();

    public static bool IsPending => Due.Count > 0;

    public static void Schedule(EngineObject target, float delay)
    {
        if (delay > 0)
            Delayed.Enqueue(target, Time.Now + delay);
        else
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
