using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core.Interfaces;

/// <summary>Decides whether a line is written, before its text exists.</summary>
public interface ILoggerFilter
{
    bool Accepts(LogLevel level, Type source, string? tag, Exception? exception);
}
