using System.Runtime;

namespace Glyphora.Desktop;

/// <summary>Puts together what the window and the offscreen host have in common: files, chance and outside services.</summary>
public static class DesktopHost
{
    private const string StartupProfile = "startup.profile";

    private static bool isProfileStarted;

    /// <summary>A host with a fixed clock and no picture, sound or links. Throws <see cref="StartupException"/>.</summary>
    /// <param name="opened">Takes the data folder once it is open, before the services file is read, so that what goes wrong
    /// with that file can be said in the folder's own log.</param>
    public static Host Create(LaunchOptions options, Action<string>? opened = null)
    {
        var storage = OpenStorage(options.DataFolder is { } given ? Given(given) : DefaultDataFolder());
        opened?.Invoke(storage.DataFolder);
        var host = new Host
        {
            Storage = storage,
            Seed = options.Seed ?? Random.Shared.Next(),
            Device = new DesktopDevice(storage.DataFolder) { IsTelevision = options.IsTelevision },
            Analytics = new FileAnalyticsSink(storage.DataFolder),
        };
        return options.ServicesFile is { } path ? ServicesFile.Attach(host, path) : host;
    }

    /// <summary>
    /// Keeps in the data folder a list of the code that this run compiles, and compiles what the last run's list holds on
    /// another core at once, before the frames ask for it. Only the first call in a process counts.
    /// </summary>
    /// <remarks>
    /// Most of the code is compiled ahead, but some generic code over particular types is compiled at its first call.
    /// Compiling it early also loads the types that it uses, which the loader's first frames, where the services start,
    /// would otherwise load themselves. A list that another build of the program wrote is ignored.
    /// </remarks>
    /// <param name="say">Takes the line that says why the list was not used; the console's error stream by default.</param>
    public static void CompileAheadFromLastRun(string dataFolder, Action<string>? say = null)
    {
        if (isProfileStarted)
            return;

        isProfileStarted = true;
        if (ClearProfile(dataFolder) is { } line)
            (say ?? Console.Error.WriteLine)(line);

        // What could not be moved aside stays unused.
        var path = Path.Combine(dataFolder, StartupProfile);
        if (Directory.Exists(path) || (File.Exists(path) && !PlainFile.Is(path)))
            return;

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(StartupProfile);
    }

    /// <summary>
    /// The runtime opens the list unchecked, and a pipe in its place held the start for good: what is not a plain file is
    /// moved aside, so that a fresh list is made. Gives the line that says so, or null when all is well.
    /// </summary>
    public static string? ClearProfile(string dataFolder) =>
        PlainFile.ClearTheWay(dataFolder, StartupProfile, "The list of code to compile ahead");

    /// <summary>Where the game keeps its files unless told otherwise: the user's own folder for programs' data.</summary>
    public static string DefaultDataFolder()
    {
        var users = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var folder = Path.Combine(users, Application.ProductName);
        return UnnamedFolder.IsMangled(folder) ? UnnamedFolder.Reach(Application.ProductName) ?? folder : folder;
    }

    /// <summary>
    /// The folder that the command line names. The runtime reads a name that is not UTF-8 with replacement characters, which
    /// name another folder, where the child's progress would go instead.
    /// </summary>
    private static string Given(string folder) => UnnamedFolder.IsMangled(folder)
        ? throw new StartupException($"The data folder '{DiskStorage.ShownPath(folder)}' has a name that is not UTF-8, which "
            + "the game cannot use: rename it, or choose another with --data-dir.")
        : folder;

    /// <summary>Tries a write now, since finding out later would cost a child's painting.</summary>
    private static DiskStorage OpenStorage(string folder)
    {
        try
        {
            MakePrivate(folder);
            var storage = new DiskStorage(folder);
            var probe = $"{storage.DataFolder}/.write-test-{Environment.ProcessId}";
            storage.Write(probe, [0]);
            storage.Delete(probe);
            return storage;
        }
        catch (IOException error) when (IsDiskFull(error))
        {
            throw new StartupException(
                $"The data folder '{DiskStorage.ShownPath(folder)}' cannot be written to: its disk is full. Make room on it, "
                + "or choose another folder with --data-dir.");
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"The data folder '{DiskStorage.ShownPath(folder)}' cannot be written to. Choose another with --data-dir.");
        }
    }

    /// <summary>
    /// Makes a missing data folder readable by its user alone, as the folders for users' data are made: it holds the year of
    /// birth, the paintings and an install identifier, and the system's default would let anyone on the computer read them.
    /// A folder that is there keeps the rights that it has.
    /// </summary>
    public static void MakePrivate(string folder)
    {
        if (Directory.Exists(folder))
            return;

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        if (Path.GetDirectoryName(Path.GetFullPath(folder)) is { } parent)
            Directory.CreateDirectory(parent);
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>ENOSPC on Linux and macOS, and Windows' two errors of a full disk.</summary>
    private static bool IsDiskFull(IOException error) =>
        error.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);
}
