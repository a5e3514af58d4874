using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics;

/// <summary>Base of clients: holds events back until the client has started, then sends them in their order.</summary>
public abstract class AnalyticsClient(bool logging) : IAnalyticsClient
{
    private readonly Queue<(string Name, IDictionary<string, object?> Parameters)> StashedEvents = [];

    /// <summary>Whether every sent event is written as a debug line.</summary>
    public bool Logging { get; } = logging;

    public virtual bool IsInitialized
    {
        get;
        set
        {
            field = value;
            while (field && StashedEvents.TryDequeue(out var stashed))
                SendEvent(stashed.Name, stashed.Parameters);
        }
    }

    protected abstract ILog Log { get; }

    public virtual void Initialize() => IsInitialized = true;

    public virtual void TrackEvent(string name, IDictionary<string, object?> parameters)
    {
        if (IsInitialized)
            SendEvent(name, parameters);
        else
            StashedEvents.Enqueue((name, parameters));
    }

    public virtual void TrackEvent(IAnalyticsEvent analyticsEvent) =>
        TrackEvent(analyticsEvent.Key.ToStringWithoutStore(), analyticsEvent.ToDictionary());

    /// <summary>A client sends the event, and then calls this.</summary>
    protected virtual void SendEvent(string name, IDictionary<string, object?>? parameters)
    {
        if (Logging)
            Log.Debug(() => $"{GetType().Name} |Event|: \"{name}\n|Parameter(s)|: {Describe(parameters)}");
    }

    private static string Describe(IDictionary<string, object?>? parameters) => parameters is { Count: > 0 }
        ? string.Concat(parameters.Select(pair => FormattableString.Invariant($"{pair.Key} : {pair.Value};\n")))
        : " --- ";
}
