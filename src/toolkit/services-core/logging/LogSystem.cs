using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core;

/// <summary>Hands each line to the kernel under one source type and tag.</summary>
public sealed class LogSystem : ILog
{
    private readonly Type source;

    internal LogSystem(Type source, string? tag) => (this.source, Tag) = (source, tag);

    public string? Tag { get; }

    public void Debug(object? message) => LoggerKernel.Log(LogLevel.Debug, source, Tag, message);
    public void Debug<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Debug, source, Tag, format, arg1);
    public void Debug<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Debug, source, Tag, format, arg1, arg2);
    public void Debug<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Debug, source, Tag, format, arg1, arg2, arg3);
    public void Debug(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Debug, source, Tag, format, arguments);
    public void Debug(Func<string> method) => LoggerKernel.Log(LogLevel.Debug, source, Tag, method);

    public void Info(object? message) => LoggerKernel.Log(LogLevel.Info, source, Tag, message);
    public void Info<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Info, source, Tag, format, arg1);
    public void Info<T1, T2>(string format, T1 arg1, T2 arg2) => LoggerKernel.Log(LogLevel.Info, source, Tag, format, arg1, arg2);
    public void Info<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Info, source, Tag, format, arg1, arg2, arg3);
    public void Info(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Info, source, Tag, format, arguments);
    public void Info(Func<string> method) => LoggerKernel.Log(LogLevel.Info, source, Tag, method);

    public void Warning(object? message) => LoggerKernel.Log(LogLevel.Warning, source, Tag, message);
    public void Warning<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Warning, source, Tag, format, arg1);
    public void Warning<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Warning, source, Tag, format, arg1, arg2);
    public void Warning<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Warning, source, Tag, format, arg1, arg2, arg3);
    public void Warning(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Warning, source, Tag, format, arguments);
    public void Warning(Func<string> method) => LoggerKernel.Log(LogLevel.Warning, source, Tag, method);

    public void Error(object? message) => LoggerKernel.Log(LogLevel.Error, source, Tag, message);
    public void Error<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Error, source, Tag, format, arg1);
    public void Error<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Error, source, Tag, format, arg1, arg2);
    public void Error<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Error, source, Tag, format, arg1, arg2, arg3);
    public void Error(string format, params object?[] arguments) =>
        LoggerKernel.Log(LogLevel.Error, source, Tag, format, arguments);
    public void Error(Func<string> method) => LoggerKernel.Log(LogLevel.Error, source, Tag, method);

    public void Error(Exception exception, object? message) => LoggerKernel.Log(LogLevel.Error, source, Tag, message, exception);

    public void LogFormat(LogLevel level, string format, Exception? exception, params object?[] arguments) =>
        LoggerKernel.Log(level, source, Tag, format, exception, arguments);
}
