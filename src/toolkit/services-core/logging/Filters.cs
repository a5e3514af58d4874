using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Interfaces;

namespace Quil.ToolKit.Logging.Core.Filters;

/// <summary>Drops the debug lines.</summary>
public sealed class ReleaseFilter : ILoggerFilter
{
    public bool Accepts(LogLevel level, Type source, string? tag, Exception? exception) => level > LogLevel.Debug;
}

/// <summary>Accepts every line.</summary>
public sealed class AllowAllFilter : ILoggerFilter
{
    public bool Accepts(LogLevel level, Type source, string? tag, Exception? exception) => true;
}

/// <summary>Leaves the decision to a predicate.</summary>
public sealed class FuncFilter(Func<LogLevel, Type, string?, Exception?, bool> filter) : ILoggerFilter
{
    private readonly Func<LogLevel, Type, string?, Exception?, bool> filter =
        filter ?? throw new ArgumentNullException(nameof(filter));

    public bool Accepts(LogLevel level, Type source, string? tag, Exception? exception) => filter(level, source, tag, exception);
}
