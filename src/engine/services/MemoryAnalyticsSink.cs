namespace Quil.Engine;

/// <summary>Keeps analytics in memory, where a test can look at them.</summary>
public class MemoryAnalyticsSink : IAnalyticsSink
{
    public bool CollectionEnabled { get; set; } = true;

    public TimeSpan SessionTimeout { get; set; }

    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = [];

    public Dictionary<string, string?> UserProperties { get; } = [];

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (CollectionEnabled)
            Record(name, parameters);
    }

    public void SetUserProperty(string name, string? value) => UserProperties[name] = value;

    /// <summary>Nothing leaves the machine, so there is no installation to tell from another.</summary>
    public Task<string> GetAppInstanceIdAsync() => Task.FromResult("");

    protected virtual void Record(string name, AnalyticsParameter[] parameters) => Events.Add((name, parameters));
}
