using System.Globalization;

namespace Quil.ToolKit.ColorLogger;

/// <summary>Writes time-stamped lines straight to the engine's log.</summary>
public static class ColorLogger
{
    public enum MessageType
    {
        Info,
        Warning,
        Error,
    }

    public static void LogInfoMsg(string source, params object?[] text) => LogGenericMsg(MessageType.Info, source, text);

    public static void LogErrorMsg(string source, params object?[] text) => LogGenericMsg(MessageType.Error, source, text);

    /// <summary>The device's console shows no colours.</summary>
    public static void LogMsg(MessageType msgType, Color colour, string source, params object?[] text) =>
        LogGenericMsg(msgType, source, text);

    public static void LogGenericMsg(MessageType msgType, string source, params object?[] text)
    {
        var type = msgType switch
        {
            MessageType.Info => LogType.Info,
            MessageType.Warning => LogType.Warning,
            _ => LogType.Error,
        };
        EngineLog.Write(
            type, string.Create(CultureInfo.InvariantCulture, $"{Time.LocalNow:HH:mm:ss.fff} {source}: {string.Concat(text)}"));
    }
}
