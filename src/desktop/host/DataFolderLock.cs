namespace Glyphora.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is playing on: each saves its own progress over the other's, and
/// the last to leave wins. The lock is the system's, on a file in the folder, so it goes with the process however that ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "in-use.lock";

    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Throws <see cref="StartupException"/> while another process holds the folder.</summary>
    /// <param name="say">Takes the line that says what stood in the lock's place; the console's error stream by default.</param>
    /// <param name="shown">Writes a path as the platform does, as the storage shows it; as the disk's storage by default.</param>
    public static DataFolderLock Take(string dataFolder, Action<string>? say = null, Func<string, string>? shown = null)
    {
        var folder = (shown ?? DiskStorage.ShownPath)(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        // What stands in the lock's place and cannot be moved aside is left for the taking to refuse.
        if (PlainFile.ClearTheWay(dataFolder, FileName, "The lock file") is { } line)
            (say ?? Console.Error.WriteLine)(line);

        try
        {
            PlainFile.Require(path);
            var taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));

            // Whatever else saved here is gone now, and a draft that it left was cut short by its end.
            DiskStorage.RemoveDrafts(dataFolder);
            return taken;
        }
        catch (IOException failure) when (failure.HResult == SharingViolation || IsLockedOnUnix(failure))
        {
            throw new StartupException($"{Application.ProductName} is already open on the data folder '{folder}'. "
                + "Go back to that window, or close it first.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder '{folder}' cannot be locked: {failure.Message}");
        }
    }

    public void Dispose() => file.Dispose();

    // Windows refuses to share the file. Elsewhere the runtime takes an advisory lock on it, and gives the system's error
    // when another holds that: EWOULDBLOCK, which is 11 on Linux and 35 on macOS.
    private static bool IsLockedOnUnix(IOException failure) =>
        !OperatingSystem.IsWindows() && failure.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
