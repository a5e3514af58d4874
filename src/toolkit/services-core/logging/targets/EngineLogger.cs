using Quil.ToolKit.Logging.Core.Targets.Exceptions;

namespace Quil.ToolKit.Logging.Core;

/// <summary>The way to the console that does not lead back into the kernel.</summary>
public static class EngineLogger
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>From its first use on, the engine's own messages pass through the kernel.</summary>
    public static ILogHandler Logger =>
        LazyInitializer.EnsureInitialized(ref Game.LoggerInstance, ref Game.Creating, CreateLogger);

    private static ILogHandler CreateLogger()
    {
        var console = EngineLog.Handler;
        if (console is EngineLogForwarding)
            throw new LoggerInitializeException("Failed initialize logHandler cause it already EngineLogForwarding");

        EngineLog.Handler = new EngineLogForwarding();
        return console;
    }

    private sealed class State
    {
        public ILogHandler? LoggerInstance;
        public object? Creating;
    }
}
