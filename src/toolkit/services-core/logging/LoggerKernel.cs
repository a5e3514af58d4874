using System.Collections.Concurrent;
using System.Globalization;
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Filters;
using Quil.ToolKit.Logging.Core.Interfaces;
using Quil.ToolKit.Logging.Core.Targets;

namespace Quil.ToolKit.Logging.Core;

/// <summary>
/// Every logger's way out: asks the filters, only then builds the text, and hands it to the targets. Thread-safe.
/// </summary>
public static class LoggerKernel
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly Lock LoggingLock = new();

    public static LogSystem For(Type type, string? tag) => Game.RegisteredLoggers.GetOrAdd(
        (type ?? throw new ArgumentNullException(nameof(type), "Logger source type cannot be null"), tag),
        static key => new LogSystem(key.Source, key.Tag));

    public static void RegisterTarget(ILoggerTarget target) => RegisterTargets([target]);

    /// <summary>Once there is a target, the default one hears only of failing filters and targets.</summary>
    public static void RegisterTargets(IEnumerable<ILoggerTarget> targetsList)
    {
        lock (LoggingLock)
            Game.Targets = [.. Game.Targets.Union(targetsList)];
    }

    public static void RegisterFilter(Func<LogLevel, Type, string?, Exception?, bool> filter) =>
        RegisterFilter(new FuncFilter(filter));

    /// <summary>It is asked after those registered before.</summary>
    public static void RegisterFilter(ILoggerFilter filter)
    {
        lock (LoggingLock)
            Game.LoggerFilters = [.. Game.LoggerFilters.Union([filter])];
    }

    /// <summary>They are asked ahead of those registered before.</summary>
    public static void RegisterFilters(IEnumerable<ILoggerFilter> filters)
    {
        lock (LoggingLock)
            Game.LoggerFilters = [.. filters.Union(Game.LoggerFilters)];
    }

    public static void Log(LogLevel level, Type source, string? tag, object? message, Exception? exception = null)
    {
        if (AcceptedByFilter(level, source, tag, exception))
            LogToTargets(level, source, tag, Format("{0}", [message]), exception);
    }

    public static void Log(LogLevel level, Type source, string? tag, Func<string> method)
    {
        if (AcceptedByFilter(level, source, tag, null))
            LogToTargets(level, source, tag, method() ?? "", null);
    }

    public static void Log<T1>(LogLevel level, Type source, string? tag, string format, T1 arg1)
    {
        if (AcceptedByFilter(level, source, tag, null))
            LogToTargets(level, source, tag, Format(format, [arg1]), null);
    }

    public static void Log<T1, T2>(LogLevel level, Type source, string? tag, string format, T1 arg1, T2 arg2)
    {
        if (AcceptedByFilter(level, source, tag, null))
            LogToTargets(level, source, tag, Format(format, [arg1, arg2]), null);
    }

    public static void Log<T1, T2, T3>(LogLevel level, Type source, string? tag, string format, T1 arg1, T2 arg2, T3 arg3)
    {
        if (AcceptedByFilter(level, source, tag, null))
            LogToTargets(level, source, tag, Format(format, [arg1, arg2, arg3]), null);
    }

    public static void Log(LogLevel level, Type source, string? tag, string format, object?[] arguments) =>
        Log(level, source, tag, format, exception: null, arguments);

    /// <summary>Without arguments the text is written as it stands, braces and all.</summary>
    public static void Log(LogLevel level, Type source, string? tag, string format, Exception? exception, object?[] arguments)
    {
        if (AcceptedByFilter(level, source, tag, null))
            LogToTargets(level, source, tag, arguments.Length == 0 ? format : Format(format, arguments), exception);
    }

    private static string Format(string format, ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    private static bool AcceptedByFilter(LogLevel level, Type source, string? tag, Exception? exception)
    {
        try
        {
            lock (LoggingLock)
            {
                foreach (var filter in Game.LoggerFilters)
                {
                    if (!filter.Accepts(level, source, tag, exception))
                        return false;
                }
            }
        }
        catch (Exception failure)
        {
            Report(failure, tag);
        }

        return true;
    }

    private static void LogToTargets(LogLevel level, Type source, string? tag, string message, Exception? exception)
    {
        lock (LoggingLock)
        {
            if (Game.Targets.Length == 0)
                Game.DefaultLogTarget.Log(level, source, tag, message, exception);

            foreach (var target in Game.Targets)
            {
                try
                {
                    target.Log(level, source, tag, message, exception);
                }
                catch (Exception failure)
                {
                    Report(failure, tag);
                }
            }
        }
    }

    private static void Report(Exception failure, string? tag) =>
        Game.DefaultLogTarget.Log(LogLevel.Error, typeof(LoggerKernel), tag, "", failure);

    private sealed class State
    {
        public readonly ConcurrentDictionary<(Type Source, string? Tag), LogSystem> RegisteredLoggers = [];
        public readonly ILoggerTarget DefaultLogTarget = new EngineLogTarget();
        public ILoggerTarget[] Targets = [];
        public ILoggerFilter[] LoggerFilters = [];
    }
}
