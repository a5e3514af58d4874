using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Glyphora.Desktop;

/// <summary>Real files. Each is written beside its target, flushed and renamed, so a kill never leaves half of one.</summary>
public sealed partial class DiskStorage(string dataFolder, string? contentFolder = null) : IStorage
{
    private const string DraftSuffix = ".draft";

    /// <summary>EINVAL and EOPNOTSUPP, from a file system that cannot sync a file.</summary>
    private const int NotSupported = 22, NotSupportedOnFileSystem = 95;

    public string DataFolder { get; } = Normalize(dataFolder);

    /// <summary>The content beside the program, as it was built or published.</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public string ContentFolder { get; } = Normalize(contentFolder ?? DefaultContentFolder);

    public string Shown(string path) => ShownPath(path);

    /// <summary>
    /// A path as the platform writes it, on one line: a name may hold a line end or a terminal's escape, which would forge a
    /// line of the log or steer the terminal.
    /// </summary>
    public static string ShownPath(string path) =>
        LogText.Escaped(path.Replace('/', Path.DirectorySeparatorChar), int.MaxValue);

    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string path) => Directory.Exists(path);

    public long SizeOf(string path) => Attempt(() => new FileInfo(path).Length);

    public DateTime LastWriteUtc(string path) => Attempt(() => File.GetLastWriteTimeUtc(path));

    /// <summary>
    /// Deletes the drafts that saves killed on their way left in the folder, at any depth. Only the holder of the folder's lock
    /// may call it, since any other process that saves there is then gone.
    /// </summary>
    public static void RemoveDrafts(string folder)
    {
        // A link in the folder may lead anywhere, and what lies there is not ours.
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        try
        {
            foreach (var draft in Directory.EnumerateFiles(folder, "*" + DraftSuffix, options).Where(IsDraft))
                File.Delete(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What is left is only litter, and the next start tries again.
        }
    }

    public IReadOnlyList<string> ListFiles(string folder, bool recursive = false) => List(folder, () => Directory
        .EnumerateFiles(folder, "*", recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)
        .Where(path => !path.EndsWith(DraftSuffix, StringComparison.Ordinal)));

    public IReadOnlyList<string> ListFolders(string folder) => List(folder, () => Directory.EnumerateDirectories(folder));

    public Stream OpenRead(string path)
    {
        PlainFile.Require(path);
        return Attempt(() => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // The name is this writer's alone: a second copy of the game may be saving the same file.
        var draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{DraftSuffix}";
        CreateFolderOf(path);
        try
        {
            using (var stream = Attempt(() => new FileStream(draft, FileMode.Create, FileAccess.Write)))
            {
                stream.Write(bytes);
                FlushToDisk(stream);
            }

            Move(draft, path);
        }
        catch (IOException)
        {
            Delete(draft);
            throw;
        }
    }

    public void Move(string from, string to)
    {
        CreateFolderOf(to);
        if (Directory.Exists(from))
            Attempt(() => Directory.Move(from, to));
        else
            Attempt(() => File.Move(from, to, overwrite: true));
    }

    public void CreateFolder(string path) => Attempt(() => Directory.CreateDirectory(path));

    public void Delete(string path)
    {
        if (FileExists(path))
            Attempt(() => File.Delete(path));
    }

    public void DeleteFolder(string path)
    {
        if (FolderExists(path))
            Attempt(() => Directory.Delete(path, recursive: true));
    }

    /// <summary>Throws <see cref="IOException"/> when the disk did not take what was written.</summary>
    private static void FlushToDisk(FileStream stream)
    {
        // The runtime lets a failed fsync pass on Linux, and the draft, whose bytes may never have reached the disk, would
        // then replace the file.
        if (!OperatingSystem.IsLinux())
        {
            stream.Flush(flushToDisk: true);
            return;
        }

        stream.Flush();
        if (SyncFile((int)stream.SafeFileHandle.DangerousGetHandle()) == 0)
            return;

        // What a file system that cannot sync holds is as safe as it gets there.
        var error = Marshal.GetLastPInvokeError();
        if (error is not (NotSupported or NotSupportedOnFileSystem))
        {
            throw new IOException(
                $"What was written could not be flushed to the disk: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
    }

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SyncFile(int descriptor);

    /// <summary>Whether the name is that of a draft as <see cref="Write"/> names it: the target, the process and the thread.</summary>
    private static bool IsDraft(string path) => DraftName().IsMatch(Path.GetFileName(path));

    [GeneratedRegex(@"\.\d+-\d+\.draft$")]
    private static partial Regex DraftName();

    private static string Normalize(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)).Replace(Path.DirectorySeparatorChar, '/');

    private static string[] List(string folder, Func<IEnumerable<string>> entries) =>
        Directory.Exists(folder) ? Attempt(() => entries().Select(Normalize).Order(StringComparer.Ordinal).ToArray()) : [];

    private static void Attempt(Action action) => Attempt(() =>
    {
        action();
        return true;
    });

    private static T Attempt<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private void CreateFolderOf(string path) => CreateFolder(Path.GetDirectoryName(path) ?? DataFolder);
}
