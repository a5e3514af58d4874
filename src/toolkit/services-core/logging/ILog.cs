using Quil.ToolKit.Logging.Core.Enums;

namespace Quil.ToolKit.Logging.Core;

/// <summary>A class's own logger. No text is built, not even a lazy one, until the filters have accepted the line.</summary>
public interface ILog
{
    void Debug(object? message);
    void Debug<T1>(string format, T1 arg1);
    void Debug<T1, T2>(string format, T1 arg1, T2 arg2);
    void Debug<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3);
    void Debug(string format, params object?[] arguments);
    void Debug(Func<string> method);

    void Info(object? message);
    void Info<T1>(string format, T1 arg1);
    void Info<T1, T2>(string format, T1 arg1, T2 arg2);
    void Info<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3);
    void Info(string format, params object?[] arguments);
    void Info(Func<string> method);

    void Warning(object? message);
    void Warning<T1>(string format, T1 arg1);
    void Warning<T1, T2>(string format, T1 arg1, T2 arg2);
    void Warning<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3);
    void Warning(string format, params object?[] arguments);
    void Warning(Func<string> method);

    void Error(object? message);
    void Error<T1>(string format, T1 arg1);
    void Error<T1, T2>(string format, T1 arg1, T2 arg2);
    void Error<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3);
    void Error(string format, params object?[] arguments);
    void Error(Exception exception, object? message);
    void Error(Func<string> method);

    /// <summary>The exception reaches the targets but not the filters.</summary>
    void LogFormat(LogLevel level, string format, Exception? exception, params object?[] arguments);
}
