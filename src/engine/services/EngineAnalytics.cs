namespace Quil.Engine;

/// <summary>The engine's own reports, which go straight to the host's sink. A game that has its own switches them off.</summary>
public static class EngineAnalytics
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool Enabled { get => Game.Enabled; set => Game.Enabled = value; }

    public static void CustomEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (Enabled)
            Host.Current.Analytics.LogEvent(name, parameters);
    }

    private sealed class State
    {
        public bool Enabled = true;
    }
}
