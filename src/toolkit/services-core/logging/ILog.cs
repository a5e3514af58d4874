using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core;

/// <summary>A class's own logger. No text is built, not even a lazy one, until the filters have accepted the line.</summary>
/// <remarks>
/// The typed forms are not virtual: a generic method called through an interface is compiled for its type arguments only
/// when it is first called, since the ahead-of-time compiler cannot tell which implementation a call reaches, and a start
/// wrote some fifty such forms. Called directly, each is compiled ahead of time for the types that its callers pass.
/// </remarks>
public interface ILog
{
    /// <summary>The type whose lines these are.</summary>
    Type Source { get; }

    string? Tag { get; }

    void Debug(object? message);
    sealed void Debug<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Debug, Source, Tag, format, arg1);
    sealed void Debug<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Debug, Source, Tag, format, arg1, arg2);
    sealed void Debug<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Debug, Source, Tag, format, arg1, arg2, arg3);
    void Debug(string format, params object?[] arguments);
    void Debug(Func<string> method);

    void Info(object? message);
    sealed void Info<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Info, Source, Tag, format, arg1);
    sealed void Info<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Info, Source, Tag, format, arg1, arg2);
    sealed void Info<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Info, Source, Tag, format, arg1, arg2, arg3);
    void Info(string format, params object?[] arguments);
    void Info(Func<string> method);

    void Warning(object? message);
    sealed void Warning<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Warning, Source, Tag, format, arg1);
    sealed void Warning<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Warning, Source, Tag, format, arg1, arg2);
    sealed void Warning<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Warning, Source, Tag, format, arg1, arg2, arg3);
    void Warning(string format, params object?[] arguments);
    void Warning(Func<string> method);

    void Error(object? message);
    sealed void Error<T1>(string format, T1 arg1) => LoggerKernel.Log(LogLevel.Error, Source, Tag, format, arg1);
    sealed void Error<T1, T2>(string format, T1 arg1, T2 arg2) =>
        LoggerKernel.Log(LogLevel.Error, Source, Tag, format, arg1, arg2);
    sealed void Error<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        LoggerKernel.Log(LogLevel.Error, Source, Tag, format, arg1, arg2, arg3);
    void Error(string format, params object?[] arguments);
    void Error(Exception exception, object? message);
    void Error(Func<string> method);

    /// <summary>The exception reaches the targets but not the filters.</summary>
    void LogFormat(LogLevel level, string format, Exception? exception, params object?[] arguments);
}
