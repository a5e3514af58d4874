namespace Quil.ToolKit.Core.Engine.Threading;

/// <summary>Actions that any thread posts and the main thread runs, oldest first.</summary>
internal sealed class MainThreadQueue
{
    private readonly Lock Locker = new();
    private readonly Queue<Action> CallQueue = [];
    private readonly List<Action> CallQueueCopy = [];

    public void Post(params ReadOnlySpan<Action?> actions)
    {
        foreach (var action in actions)
        {
            if (action == null)
                continue;

            lock (Locker)
                CallQueue.Enqueue(action);
        }
    }

    /// <summary>What is posted meanwhile waits for the next pass. An action that throws drops the rest of this one.</summary>
    public void Drain()
    {
        // Read without the lock: a stale zero only delays the pass by a frame.
        if (CallQueue.Count == 0)
            return;

        lock (Locker)
        {
            CallQueueCopy.AddRange(CallQueue);
            CallQueue.Clear();
        }

        try
        {
            foreach (var action in CallQueueCopy)
                action();
        }
        finally
        {
            CallQueueCopy.Clear();
        }
    }
}
