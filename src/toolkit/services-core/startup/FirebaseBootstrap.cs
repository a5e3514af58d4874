/*
 * Configure starts the dependency check, and Finish records its status and calls the clients that
 * wait in a queue. The lock makes registering and finishing exclude each other, so a callback
 * cannot slip into the queue unseen just as the check ends.
 */
using Quil.ToolKit.Core.SelfHosted;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Firebase;

/// <summary>Runs the dependency check of the outside services and makes their clients wait for it.</summary>
public static class FirebaseBootstrap
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Lock InitializeMethodsLocker = new();

    public static void Configure()
    {
        if (Game.Initialized)
            return;

        Host.Current.Analytics.SetUserProperty("quil_id", new QuilAnalyticsId().AnalyticsId);
        // Result would throw for a failed or cancelled check, so those are turned into a status
        // and the waiting clients still get an answer.
        Host.Current.ServicesStartup.CheckAndFixDependenciesAsync()
            .ContinueOnMainThread(
                check => Finish(check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther));
    }

    /// <summary>Calls back with the outcome when the check ends, or at once when it has already succeeded.</summary>
    public static void RegisterCallback(Action<DependencyStatus> callback)
    {
        lock (InitializeMethodsLocker)
        {
            if (Game.Initialized)
                callback(Game.DependencyStatus);
            else
                Game.InitializeMethods.Enqueue(callback);
        }
    }

    private static void Finish(DependencyStatus status)
    {
        lock (InitializeMethodsLocker)
        {
            Game.DependencyStatus = status;
            if (status == DependencyStatus.Available)
                Game.Initialized = true;
            else
                LogFactory.Create(typeof(FirebaseBootstrap)).Error("Could not resolve all Firebase dependencies: {0}", status);

            // The count is taken beforehand because a callback may register again. After a failure
            // it is queued anew and waits for another check; looping until the queue is empty
            // would call it endlessly.
            for (var waiting = Game.InitializeMethods.Count; waiting > 0; waiting--)
                Game.InitializeMethods.Dequeue()(status);
        }
    }

    private sealed class State
    {
        public readonly Queue<Action<DependencyStatus>> InitializeMethods = [];
        public DependencyStatus DependencyStatus;
        public bool Initialized;
    }
}
