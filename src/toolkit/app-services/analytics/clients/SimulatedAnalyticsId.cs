namespace Quil.ToolKit.Analytics;

/// <summary>An identifier that is whatever it was made with.</summary>
public class SimulatedAnalyticsId(string analyticsId = "", bool initialized = false) : IAnalyticsId
{
    /// <summary>Never raised: nothing changes after creation.</summary>
    public event Action<string>? OnInitialized
    {
        add { }
        remove { }
    }

    public bool Initialized { get; } = initialized;

    public string AnalyticsId { get; set; } = analyticsId;
}
