using System.Diagnostics;

namespace Quil.ToolKit.StorageServices.FileStorage;

/// <summary>The storage code's own diagnostics. They are compiled out unless the build defines STORAGE_LOG.</summary>
public static class Debug
{
    [Conditional("STORAGE_LOG")]
    public static void Log(params string?[] pieces) => EngineLog.Info(string.Concat(pieces));

    [Conditional("STORAGE_LOG")]
    public static void LogError(params string?[] pieces) => EngineLog.Error(string.Concat(pieces));
}
