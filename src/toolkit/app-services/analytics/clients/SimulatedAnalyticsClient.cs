/*
 * Offers a client whose sending consists of the base class's debug line, and a bootstrap that
 * registers it once per GameInstance.
 */
using Quil.ToolKit.Analytics.Filter;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.Analytics;

/// <summary>A client that only writes its events to the log.</summary>
public sealed class SimulatedAnalyticsClient() : AnalyticsClient(logging: true)
{
    protected override ILog Log => LogFactory.CreateFor<SimulatedAnalyticsClient>();
}

/// <summary>Registers the <see cref="SimulatedAnalyticsClient"/>, once.</summary>
public static class SimulatedAnalyticsClientBootstrap
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool Initialized { get => Game.Initialized; private set => Game.Initialized = value; }

    public static void Configure(IAnalyticsFilter? filter = null)
    {
        // A repeated call returns here, so its filter is ignored and the first one stays in force.
        if (Initialized)
            return;

        AnalyticsServiceLocator.Register(new SimulatedAnalyticsClient(), filter);
        // Means that the client is registered; AnalyticsService.Initialize starts it later.
        Initialized = true;
    }

    private sealed class State
    {
        public bool Initialized;
    }
}
