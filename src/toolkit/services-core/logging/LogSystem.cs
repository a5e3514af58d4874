using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core;

/// <summary>Hands each line to the kernel under one source type and tag.</summary>
public sealed class LogSystem : ILog
{
    internal LogSystem(Type source, string? tag) => (Source, Tag) = (source, tag);

    public Type Source { get; }

    public string? Tag { get; }

    public void Debug(object? message) => LoggerKernel.Log(LogLevel.Debug, Source, Tag, message);
    public void Debug(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Debug, Source, Tag, format, arguments);
    public void Debug(Func<string> method) => LoggerKernel.Log(LogLevel.Debug, Source, Tag, method);

    public void Info(object? message) => LoggerKernel.Log(LogLevel.Info, Source, Tag, message);
    public void Info(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Info, Source, Tag, format, arguments);
    public void Info(Func<string> method) => LoggerKernel.Log(LogLevel.Info, Source, Tag, method);

    public void Warning(object? message) => LoggerKernel.Log(LogLevel.Warning, Source, Tag, message);
    public void Warning(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Warning, Source, Tag, format, arguments);
    public void Warning(Func<string> method) => LoggerKernel.Log(LogLevel.Warning, Source, Tag, method);

    public void Error(object? message) => LoggerKernel.Log(LogLevel.Error, Source, Tag, message);
    public void Error(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Error, Source, Tag, format, arguments);
    public void Error(Func<string> method) => LoggerKernel.Log(LogLevel.Error, Source, Tag, method);

    public void Error(Exception exception, object? message) => LoggerKernel.Log(LogLevel.Error, Source, Tag, message, exception);

    public void LogFormat(LogLevel level, string format, Exception? exception, params object?[] arguments) =>
        LoggerKernel.Log(level, Source, Tag, format, exception, arguments);
}
