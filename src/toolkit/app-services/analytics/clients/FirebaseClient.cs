/*
 * Passes events to the host's sink, but only after FirebaseBootstrap has reported its status to
 * Complete. Until then, or if the status is not Available, the base class keeps queuing them.
 */
using Quil.ToolKit.Firebase;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics.Firebase;

/// <summary>Sends events to the host's analytics sink, once the outside services have passed their check.</summary>
public sealed class FirebaseClient(bool logging) : AnalyticsClient(logging)
{
    protected override ILog Log => LogFactory.CreateFor<FirebaseClient>();

    private static IAnalyticsSink Sink => Host.Current.Analytics;

    public override void Initialize() => FirebaseBootstrap.RegisterCallback(Complete);

    public override string ToString() => nameof(FirebaseClient);

    protected override void SendEvent(string name, IDictionary<string, object?>? parameters)
    {
        Sink.LogEvent(name, parameters.ToFirebaseFormat() ?? []);
        base.SendEvent(name, parameters);
    }

    private void Complete(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: {0}", status);
            return;
        }

        Sink.CollectionEnabled = true;
        Sink.SessionTimeout = TimeSpan.FromMinutes(30);
        // Must come last: the setter sends the queued events at once, and collection has to be
        // enabled by then.
        IsInitialized = true;
    }
}
