using System.Runtime.InteropServices;
using System.Text;

namespace Glyphora.Desktop;

/// <summary>
/// The user's folder for programs' data when its path is not UTF-8, as a home folder made under another encoding may be. The
/// runtime reads such a name with replacement characters, and a path made of them names another folder, or none; so the
/// folder is found and opened from the environment's own bytes, and reached through the system's name for that handle.
/// </summary>
internal static unsafe class UnnamedFolder
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const uint AnyAccess = 0x1FF;

    private static readonly delegate* unmanaged<byte*, byte*> ReadVariable =
        (delegate* unmanaged<byte*, byte*>)Export("getenv");

    private static readonly delegate* unmanaged<byte*, uint, int> MakeFolder =
        (delegate* unmanaged<byte*, uint, int>)Export("mkdir");

    private static readonly delegate* unmanaged<byte*, int, int> Open = (delegate* unmanaged<byte*, int, int>)Export("open");

    private static readonly Dictionary<string, string?> Reached = [];

    /// <summary>Whether the runtime could not read a path as the system has it.</summary>
    public static bool IsMangled(string path) => path.Contains('\uFFFD', StringComparison.Ordinal);

    /// <summary>
    /// A path that reaches the folder of that name in the data folder of the user, made if need be, as the runtime would
    /// make it of XDG_DATA_HOME or of HOME; null where that cannot be done, or off Linux. The handle stays open for the
    /// process, so each name is opened once.
    /// </summary>
    public static string? Reach(string name)
    {
        lock (Reached)
        {
            if (!Reached.TryGetValue(name, out var reached))
                Reached[name] = reached = Find(name);

            return reached;
        }
    }

    private static string? Find(string name)
    {
        if (ReadVariable == null || MakeFolder == null || Open == null)
            return null;

        var path = Variable("XDG_DATA_HOME") is [(byte)'/', ..] data ? data
            : Variable("HOME") is [(byte)'/', ..] home ? [.. home, .. "/.local/share"u8]
            : null;
        if (path is null)
            return null;

        path = [.. path, (byte)'/', .. Encoding.UTF8.GetBytes(name)];
        for (var end = 1; end < path.Length; end++)
        {
            if (path[end] == '/')
                Make(path[..end]);
        }

        Make(path);

        var handle = Opened(path);
        var reached = $"/proc/self/fd/{handle}";
        return handle >= 0 && Directory.Exists(reached) ? reached : null;
    }

    private static byte[]? Variable(string name)
    {
        var key = Terminated(Encoding.UTF8.GetBytes(name));
        fixed (byte* given = key)
        {
            var value = ReadVariable(given);
            return value == null ? null : MemoryMarshal.CreateReadOnlySpanFromNullTerminated(value).ToArray();
        }
    }

    /// <summary>A folder that is there already is left as it is.</summary>
    private static void Make(byte[] path)
    {
        fixed (byte* given = Terminated(path))
            _ = MakeFolder(given, AnyAccess);
    }

    private static int Opened(byte[] path)
    {
        fixed (byte* given = Terminated(path))
            return Open(given, ReadOnly | CloseOnExec);
    }

    private static byte[] Terminated(byte[] text) => [.. text, 0];

    private static nint Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var export)
            ? export
            : 0;
}
