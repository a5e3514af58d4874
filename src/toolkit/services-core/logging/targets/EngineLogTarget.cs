using System.Text;
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Interfaces;
using Quil.ToolKit.Logging.Core.Targets.Extensions;

namespace Quil.ToolKit.Logging.Core.Targets;

/// <summary>Writes to the engine's console. A line from another thread than the main one ends with its call stack.</summary>
public sealed class EngineLogTarget : ILoggerTarget
{
    public void Log(LogLevel level, Type source, string? tag, string message, Exception? exception)
    {
        var line = new StringBuilder();
        if (!string.IsNullOrEmpty(tag))
            line.Append(tag).Append(": ");
        line.Append(message);
        if (exception != null)
            line.AppendLine(exception.ToLogString());
        if (!GameLoop.IsMainThread)
            line.AppendLine(Environment.StackTrace);

        EngineLogger.Logger.LogFormat(level.ToEngine(), null, "{0}", line.ToString());
    }
}
