namespace Glyphora.Desktop;

/// <summary>Puts together what the window and the offscreen host have in common: files, chance and outside services.</summary>
public static class DesktopHost
{
    /// <summary>A host with a fixed clock and no picture, sound or links. Throws <see cref="StartupException"/>.</summary>
    public static Host Create(LaunchOptions options)
    {
        var storage = OpenStorage(options.DataFolder ?? DefaultDataFolder());
        var host = new Host
        {
            Storage = storage,
            Seed = options.Seed ?? Random.Shared.Next(),
            Device = new DesktopDevice(storage.DataFolder) { IsTelevision = options.IsTelevision },
            Analytics = new FileAnalyticsSink(storage.DataFolder),
        };
        return options.ServicesFile is { } path ? ServicesFile.Attach(host, path) : host;
    }

    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Application.ProductName);

    /// <summary>Tries a write now, since finding out later would cost a child's painting.</summary>
    private static DiskStorage OpenStorage(string folder)
    {
        try
        {
            var storage = new DiskStorage(folder);
            var probe = $"{storage.DataFolder}/.write-test-{Environment.ProcessId}";
            storage.Write(probe, [0]);
            storage.Delete(probe);
            return storage;
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            throw new StartupException($"The data folder '{folder}' cannot be written to. Choose another with --data-dir.");
        }
    }
}
