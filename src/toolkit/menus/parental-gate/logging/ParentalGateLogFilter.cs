/*
 * Holds the gate's log tag and a filter that rejects messages bearing it, whatever their level or
 * exception; untagged messages and other tags pass.
 */
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Interfaces;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Logging;

/// <summary>The gate's log tags.</summary>
public static class LogConstants
{
    public const string MainLog = "ParentalGateLog";
}

/// <summary>Silences the gate's own messages.</summary>
public sealed class ParentalGateLogFilter : ILoggerFilter
{
    public bool Accepts(LogLevel level, Type source, string? tag, Exception? exception) => tag != LogConstants.MainLog;
}
