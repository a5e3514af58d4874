namespace Quil.Engine;

/// <summary>The engine's own reports, which go straight to the host's sink. A game that has its own switches them off.</summary>
public static class EngineAnalytics
{
    public static bool Enabled { get; set; } = true;

    public static void CustomEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (Enabled)
            Host.Current.Analytics.LogEvent(name, parameters);
    }
}
