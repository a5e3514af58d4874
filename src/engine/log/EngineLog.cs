using System.Globalization;

namespace Quil.Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

/// <summary>Takes what is written to the engine's log.</summary>
public interface ILogHandler
{
    void LogFormat(LogType type, EngineObject? context, string format, params object?[] arguments);

    void LogException(Exception exception, EngineObject? context);
}

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class EngineLog
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Raised with text, stack trace and type for each line that reaches the host.</summary>
    public static event Action<string, string, LogType>? MessageLogged
    {
        add => Game.MessageLogged += value;
        remove => Game.MessageLogged -= value;
    }

    /// <summary>Raised for each exception that was caught to keep the frame going, whoever handles the log.</summary>
    public static event Action<Exception>? Faulted
    {
        add => Game.Faulted += value;
        remove => Game.Faulted -= value;
    }

    /// <summary>Replace it to take the log over; the one it replaces still writes to the host.</summary>
    public static ILogHandler Handler { get => Game.Handler; set => Game.Handler = value; }

    public static void Info(string text, EngineObject? context = null) => Write(LogType.Info, text, context);

    public static void Warning(string text, EngineObject? context = null) => Write(LogType.Warning, text, context);

    public static void Error(string text, EngineObject? context = null) => Write(LogType.Error, text, context);

    public static void Write(LogType type, string text, EngineObject? context = null) =>
        Handler.LogFormat(type, context, "{0}", text);

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        Game.Faulted?.Invoke(exception);
        Handler.LogException(exception, context);
    }

    private sealed class HostHandler : ILogHandler
    {
        public void LogFormat(LogType type, EngineObject? context, string format, params object?[] arguments)
        {
            var text = LogText.Printable(string.Format(CultureInfo.InvariantCulture, format, arguments));
            Host.Current.Log(type, text);
            Game.MessageLogged?.Invoke(text, "", type);
        }

        public void LogException(Exception exception, EngineObject? context)
        {
            Host.Current.Log(
                LogType.Exception, LogText.Printable(context is null ? exception.ToString() : $"{context}: {exception}"));
            Game.MessageLogged?.Invoke(
                $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogType.Exception);
        }
    }

    private sealed class State
    {
        public Action<string, string, LogType>? MessageLogged;
        public Action<Exception>? Faulted;
        public ILogHandler Handler = new HostHandler();
    }
}
