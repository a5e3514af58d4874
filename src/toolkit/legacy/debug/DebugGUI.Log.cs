namespace Quil.Legacy.ToolKit;

public sealed partial class DebugGUI
{
    /// <summary>The tag of the next entry only.</summary>
    public static string? LogTag { get => Game.LogTag; set => Game.LogTag = value; }

    public static bool LoggingEnabled { get => Game.LoggingEnabled; set => Game.LoggingEnabled = value; }

    /// <summary>What has been captured, oldest first. Any thread may log, so lock it while reading.</summary>
    public static LinkedList<Log> logs => Game.Logs;

    public static void HandleLog(string logString, string stackTrace, LogType logType)
    {
        lock (Game.Logs)
        {
            if (Game.LoggingEnabled)
                Game.Logs.AddLast(new Log(logString, stackTrace, logType, Game.LogTag));
            Game.LogTag = null;
        }
    }

    /// <summary>Writes to the log of a development build, past the overlay.</summary>
    public static void NinjaLog(string message, EngineObject? context = null)
    {
        var wasEnabled = Game.LoggingEnabled;
        Game.LoggingEnabled = false;
        if (Application.IsDevelopmentBuild)
            EngineLog.Info(message, context);
        Game.LoggingEnabled = wasEnabled;
    }

    /// <summary>One captured line.</summary>
    public readonly record struct Log(string logString, string stackTrace, LogType logType, string? tag)
    {
        public static readonly Color32 color_error = Color.Red;
        public static readonly Color32 color_warning = Color.Yellow;
        public static readonly Color32 color_log = Color.White;

        public Color32 color => isError ? color_error : isWarning ? color_warning : color_log;

        public bool isError => logType is LogType.Error or LogType.Assert or LogType.Exception;

        public bool isWarning => logType == LogType.Warning;

        public bool isLog => logType == LogType.Info;
    }
}
