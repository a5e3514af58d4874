namespace KTools.Scripts.Services;

/// <summary>
/// The game's printer of coloured lines by category. It is silent in a release build, where a line is not even put together.
/// </summary>
public static class KLogger
{
    public static bool IsEnabled => Application.IsDevelopmentBuild;

    public static void Print(KLogType type, string msg) => Print(type, msg, ColorOf(type));

    public static void Print(KLogType type, string msg, LogColor color)
    {
        if (IsEnabled)
            EngineLog.Info($"<color={color}>[{type}]</color>: {msg}");
    }

    /// <summary>Under a tag of the caller's own, in place of a category.</summary>
    public static void Print(string temporaryType, string msg)
    {
        if (IsEnabled)
            EngineLog.Info($"#{temporaryType}#: {msg}");
    }

    public static void PrintError(string msg)
    {
        if (IsEnabled)
            EngineLog.Info($"<color={LogColor.red}>[{KLogType.ERROR}]: {msg}</color>");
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
