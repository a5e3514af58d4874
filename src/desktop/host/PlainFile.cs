using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>
/// Whether a path names a plain file: opening a pipe waits for a writer, and reading a device may never end; and an append to
/// one that is whole or not at all.
/// </summary>
internal static unsafe class PlainFile
{
    // statx(2) has one layout on every Linux architecture: the mode is the 16 bits at byte 28 of its 256.
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int Plain = 0x8000;

    private static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> Describe =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "statx", out var export)
            ? (delegate* unmanaged<int, byte*, int, uint, byte*, int>)export
            : null;

    /// <summary>Whether the path names a plain file, or something of which the system cannot say.</summary>
    public static bool Is(string path)
    {
        try
        {
            Require(path);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves aside a folder, a pipe or a link to a device that stands where the game keeps a file of its data folder, since
    /// opening it would fail or wait for good, so that a fresh file is made. Gives the line that says so, naming the file as
    /// <paramref name="what"/>, or null when a plain file or nothing stands there.
    /// </summary>
    public static string? ClearTheWay(string dataFolder, string name, string what)
    {
        var storage = new DiskStorage(dataFolder);
        var path = $"{storage.DataFolder}/{name}";
        if (!storage.FolderExists(path) && (!storage.FileExists(path) || Is(path)))
            return null;

        try
        {
            var aside = SavedFile.SetAside(storage, path);
            return $"{what} '{storage.Shown(path)}' is not a plain file; it is kept as '{storage.Shown(aside)}'.";
        }
        catch (IOException failure)
        {
            return $"{what} '{storage.Shown(path)}' is not a plain file and is not used: {failure.Message}";
        }
    }

    /// <summary>Throws <see cref="IOException"/> for anything else. Where the system cannot say, every file passes.</summary>
    public static void Require(string path)
    {
        if (Describe == null)
            return;

        var status = stackalloc byte[StatusSize];
        var name = Marshal.StringToCoTaskMemUTF8(path);
        try
        {
            // A path that cannot be described is left to the opening, which says why.
            if (Describe(CurrentFolder, (byte*)name, 0, TypeOnly, status) == 0
                && (*(ushort*)(status + ModeOffset) & TypeMask) != Plain)
                throw new IOException($"'{path}' is not a plain file.");
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    /// <summary>
    /// Appends bytes to an unbuffered stream whole or not at all: the part that fitted on a full disk is cut off again, or
    /// the next line would be glued to it. A file that cannot be cut stays as it is; the write's failure is thrown on.
    /// </summary>
    public static void AppendWhole(FileStream stream, ReadOnlySpan<byte> bytes)
    {
        var end = stream.Length;
        try
        {
            stream.Write(bytes);
        }
        catch (IOException)
        {
            try
            {
                stream.SetLength(end);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }

            throw;
        }
    }
}
