namespace KTools.Scripts.Services;

/// <summary>The game's printer of coloured lines by category. It is silent in a release build.</summary>
public static class KLogger
{
    public static bool IsEnabled => Application.IsDevelopmentBuild;

    public static void Print(KLogType type, string msg) => Print(type, msg, ColorOf(type));

    public static void Print(KLogType type, string msg, LogColor color) => Write($"<color={color}>[{type}]</color>: {msg}");

    /// <summary>Under a tag of the caller's own, in place of a category.</summary>
    public static void Print(string temporaryType, string msg) => Write($"#{temporaryType}#: {msg}");

    public static void PrintError(string msg) => Write($"<color={LogColor.red}>[{KLogType.ERROR}]: {msg}</color>");

    private static void Write(string line)
    {
        if (IsEnabled)
            EngineLog.Info(line);
    }

    private static LogColor ColorOf(KLogType type) => type switch
    {
        KLogType.ADS => LogColor.purple,
        KLogType.REMOTES => LogColor.yellow,
        KLogType.GAME => LogColor.green,
        KLogType.MISC => LogColor.red,
        KLogType.UI => LogColor.brown,
        KLogType.ANALYTICS => LogColor.yellowgreen,
        _ => LogColor.black,
    };
}
