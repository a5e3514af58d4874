using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core.Targets.Extensions;

/// <summary>Translates between the kernel's levels and the console's message types.</summary>
public static class LogLevelExtensions
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Dictionary<LogLevel, (LogType EngineLogType, string Shortening)> LogLevelMatches = new()
    {
        [LogLevel.Debug] = (LogType.Info, "DBG"),
        [LogLevel.Info] = (LogType.Info, "INF"),
        [LogLevel.Warning] = (LogType.Warning, "WRN"),
        [LogLevel.Error] = (LogType.Error, "ERR"),
    };

    public static LogLevel ToLogger(this LogType type) => type switch
    {
        LogType.Info => LogLevel.Debug,
        LogType.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    public static LogType ToEngine(this LogLevel level) => Match(level).EngineLogType;

    public static string AsShortening(this LogLevel level) => Match(level).Shortening;

    private static (LogType EngineLogType, string Shortening) Match(LogLevel level) =>
        LogLevelMatches.GetValueOrDefault(level, (LogType.Info, "???"));

    private sealed class State
    {

    }
}
