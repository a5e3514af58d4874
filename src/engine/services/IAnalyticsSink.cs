namespace Quil.Engine;

/// <summary>Where analytics events end up.</summary>
public interface IAnalyticsSink
{
    /// <summary>While false, events are dropped.</summary>
    bool CollectionEnabled { get; set; }

    TimeSpan SessionTimeout { get; set; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string? value);

    /// <summary>The id by which the sink knows this installation.</summary>
    Task<string> GetAppInstanceIdAsync();
}

/// <summary>A named text, whole number or real number.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    /// <summary>A <see cref="string"/>, a <see cref="long"/> or a <see cref="double"/>.</summary>
    public object Value { get; }
}
