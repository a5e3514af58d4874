namespace Quil.Engine;

/// <summary>Brings background work back into the frame.</summary>
public static class TaskContinuations
{
    /// <summary>Runs the action on the main thread once the task has ended, however it ended; never inside this call.</summary>
    public static void ContinueOnMainThread<TTask>(this TTask task, Action<TTask> continuation) where TTask : Task
    {
        // A task that has ended already must not take the thread pool's time: a replay needs the same frame every run.
        if (task.IsCompleted)
            Post();
        else
            task.ContinueWith(_ => Post(), TaskContinuationOptions.ExecuteSynchronously);

        void Post() => GameLoop.Post(() => continuation(task));
    }
}
