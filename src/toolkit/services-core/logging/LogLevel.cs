namespace Quil.ToolKit.Logging.Core.Enums;

/// <summary>How much a line matters, least first.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
