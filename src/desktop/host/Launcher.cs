using System.CommandLine;
using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>From a command line to a game in a window.</summary>
public static class Launcher
{
    /// <summary>Gives the process's exit code.</summary>
    public static int Run(string[] args, Action registerGame)
    {
        var arguments = new LaunchArguments();
        var command = new RootCommand("An alphabet game for small children.")
        {
            arguments.Size, arguments.Fullscreen, arguments.Television,
            arguments.DataFolder, arguments.ServicesFile, arguments.Seed,
        };
        // The game names itself, and so its data folder, before a mistake in the options has to be written there.
        GameInstance.Begin();
        registerGame();
        using var log = ProgramLog.ForPlatform();

        // The runtime prints a crash on the console, if there is one, and the file keeps it for a player who reports it.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Note($"{crash.ExceptionObject}");
        command.SetAction(parsed => Play(arguments.Read(parsed), log));
        return LaunchArguments.Invoke(command, args, log);
    }

    private static void Play(LaunchOptions options, ProgramLog log)
    {
        // The content is read whole on another core while the window opens, to find what a copy lost or damaged.
        var damage = Task.Run(() => ContentCheck.FindDamage(DiskStorage.DefaultContentFolder));
        Container.WarmUp();
        var host = DesktopHost.Create(options, opened: folder => log.DataFolder = folder);
        using var inUse = DataFolderLock.Take(host.Storage.DataFolder, log.Write, host.Storage.Shown);
        log.Note($"{Application.ProductName} {Application.Version} starts on {RuntimeInformation.OSDescription} "
            + $"({RuntimeInformation.OSArchitecture}), with its data in {host.Storage.Shown(host.Storage.DataFolder)} "
            + $"and its sound through {SdlAudioDevice.ChosenDriver()}");
        DesktopHost.CompileAheadFromLastRun(host.Storage.DataFolder, log.Write);
        using var window = new WindowHost(options);
        if (damage.Result is { } damaged)
        {
            var programFolder = Path.GetDirectoryName(Environment.ProcessPath) ?? AppContext.BaseDirectory;
            throw new StartupException(ContentCheck.Advice(DiskStorage.DefaultContentFolder, damaged, programFolder));
        }

        (host.Device as DesktopDevice)?.AskSystem();
        window.Run(host with
        {
            Clock = new SystemClock(),
            Audio = new SdlAudioDevice(log.Write),
            OpenLink = static link => SDL.SDL3.SDL_OpenURL(StorePage.ToWebLink(link)),
            ShareText = static text => SDL.SDL3.SDL_SetClipboardText(text),
            Hardware = DesktopHardware.Describe,
            NewGuid = Guid.NewGuid,
            ReturnFreedNativeMemory = NativeHeap.ReturnFreedMemory,
            Log = (type, text) => Print(type, text, options, log),
        }, shown: log.Note);
    }

    private static void Print(LogType type, string text, LaunchOptions options, ProgramLog log)
    {
        // Without a services file the remote settings are missing on purpose, which is nothing to alarm a parent with.
        if (options.ServicesFile is null && text.StartsWith("TK/Remote:", StringComparison.Ordinal))
            return;

        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            log.Write(text);
    }
}
