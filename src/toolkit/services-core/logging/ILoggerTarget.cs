using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core.Interfaces;

/// <summary>Writes the lines that the filters accepted.</summary>
public interface ILoggerTarget
{
    void Log(LogLevel level, Type source, string? tag, string message, Exception? exception);
}
