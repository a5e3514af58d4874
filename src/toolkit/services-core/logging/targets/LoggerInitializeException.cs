namespace Quil.ToolKit.Logging.Core.Targets.Exceptions;

/// <summary>The engine's log cannot be taken over.</summary>
public sealed class LoggerInitializeException(string message) : Exception(message);
