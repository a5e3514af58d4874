using Quil.ToolKit.Core.SelfHosted;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Firebase;

/// <summary>Runs the dependency check of the outside services and makes their clients wait for it.</summary>
public static class FirebaseBootstrap
{
    private static readonly Lock InitializeMethodsLocker = new();
    private static readonly Queue<Action<DependencyStatus>> InitializeMethods = [];
    private static DependencyStatus dependencyStatus;
    private static bool initialized;

    public static void Configure()
    {
        if (initialized)
            return;

        Host.Current.Analytics.SetUserProperty("quil_id", new QuilAnalyticsId().AnalyticsId);
        Host.Current.ServicesStartup.CheckAndFixDependenciesAsync()
            .ContinueOnMainThread(
                check => Finish(check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther));
    }

    /// <summary>Calls back with the outcome when the check ends, or at once when it has already succeeded.</summary>
    public static void RegisterCallback(Action<DependencyStatus> callback)
    {
        lock (InitializeMethodsLocker)
        {
            if (initialized)
                callback(dependencyStatus);
            else
                InitializeMethods.Enqueue(callback);
        }
    }

    private static void Finish(DependencyStatus status)
    {
        lock (InitializeMethodsLocker)
        {
            dependencyStatus = status;
            if (status == DependencyStatus.Available)
                initialized = true;
            else
                LogFactory.Create(typeof(FirebaseBootstrap)).Error("Could not resolve all Firebase dependencies: {0}", status);

            for (var waiting = InitializeMethods.Count; waiting > 0; waiting--)
                InitializeMethods.Dequeue()(status);
        }
    }
}
