using Quil.ToolKit.Logging.Core.Filters;
using Quil.ToolKit.Logging.Core.Interfaces;

namespace Quil.ToolKit.Logging.Core;

/// <summary>Sets the kernel up, once, without a container.</summary>
public static class LoggingTargetsBootstrap
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool Initialized { get => Game.Initialized; private set => Game.Initialized = value; }

    /// <summary>Does nothing without targets. Without a filter, debug lines are dropped.</summary>
    public static void Configure(ILoggerTarget?[]? targets, ILoggerFilter? filter = null)
    {
        if (Initialized || targets is null or [])
            return;

        LoggerKernel.RegisterTargets(targets.OfType<ILoggerTarget>());
        LoggerKernel.RegisterFilter(filter ?? new ReleaseFilter());
        Initialized = true;
    }

    private sealed class State
    {
        public bool Initialized;
    }
}
