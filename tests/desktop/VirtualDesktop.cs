using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Glyphora.Tests.Window;

/// <summary>An X server of its own, and the programs started on it.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly List<Process> started = [];
    private readonly Process server;

    /// <param name="depth">The bits of a pixel, 24 as most displays have.</param>
    public VirtualDesktop(int width, int height, int depth = 24)
    {
        Environment["XDG_DATA_HOME"] = UserData;
        server = Start("Xvfb", "-displayfd", "1", "-nolisten", "tcp", "-noreset", "-screen", "0", $"{width}x{height}x{depth}");
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("glyphora-desktop-").FullName;

    /// <summary>
    /// What the programs' environment has in place of the tests', or without it where null. The user's data lies in the
    /// desktop's folder, where a start that fails before it reads its options writes its log, and not in the developer's own.
    /// </summary>
    public Dictionary<string, string?> Environment { get; } = new() { ["SDL_AUDIO_DRIVER"] = "dummy" };

    /// <summary>The folder of the user's data that the programs are given, with the game's default data folder in it.</summary>
    public string UserData => Path.Combine(Folder, "share");

    /// <summary>The display that programs are given; null for none.</summary>
    public string? Name { get; set; }

    public static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(watch.Elapsed < Patience, $"Never true: {what}");
    }

    public static (int Code, string Output, string Errors) Finish(Process process)
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(process.WaitForExit(Patience), "The program does not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        foreach (var (name, value) in Environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        started.Add(Process.Start(start)!);
        return started[^1];
    }

    /// <summary>Starts one of the assemblies beside the tests, with a fresh data folder unless the options name one.</summary>
    public Process Play(string assembly, params string[] options) => Start(
        "dotnet",
        [Path.Combine(AppContext.BaseDirectory, assembly), .. options, .. options.Contains("--data-dir") ? [] : DataOption]);

    public string Xdotool(string arguments) => Finish(Start("xdotool", arguments.Split(' '))).Output.Trim();

    /// <summary>
    /// The windows that xdotool's search finds, by their ids. The search lists the windows and then looks at each, and where
    /// one is destroyed in between, as the small window that a game's driver makes and destroys at its start is, the X
    /// library's handler of errors ends it before it prints any: such a search says nothing, and is made again.
    /// </summary>
    public string[] Windows(string criteria)
    {
        for (var tries = 0; ; tries++)
        {
            var (_, output, errors) = Finish(Start("xdotool", ["search", .. criteria.Split(' ')]));
            if (!errors.Contains("X Error of failed request", StringComparison.Ordinal))
                return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

            Assert.True(tries < 20, $"Every search was cut short by an error: {errors}");
        }
    }

    public void Signal(Process process, string signal) => Finish(Start("sh", "-c", $"kill -{signal} {process.Id}"));

    /// <summary>Asks a program to end, as a desktop does, and waits until it has.</summary>
    public (int Code, string Output, string Errors) Stop(Process process)
    {
        Signal(process, "TERM");
        return Finish(process);
    }

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color Pixel(int x, int y) => Picture()[x, y];

    /// <summary>The whole screen, by column and row from the top left.</summary>
    public Color32[,] Picture()
    {
        var file = Path.Combine(Folder, "screen.xwd");
        var dump = Array.Empty<byte>();
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        bool IsWhole() => dump.Length >= 100 && dump.Length >= Header(0) + (Header(19) * 12) + (Header(5) * Header(12));

        // A display that is still coming up, or a busy one, at times gives no picture or a short one: asked again, it gives one.
        for (var tries = 0; !IsWhole(); tries++)
        {
            var (code, _, errors) = Finish(Start("xwd", "-root", "-silent", "-out", file));
            dump = code == 0 && File.Exists(file) ? File.ReadAllBytes(file) : [];
            Assert.True(IsWhole() || tries < 20, $"No whole picture of the screen: {errors}");
            if (!IsWhole())
                Thread.Sleep(50);
        }

        var (headerSize, rowSize, paletteSize, width, height) = (Header(0), Header(12), Header(19) * 12, Header(4), Header(5));
        var picture = new Color32[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = headerSize + paletteSize + (y * rowSize) + (x * Header(11) / 8);
                picture[x, y] = new Color32(dump[at + 2], dump[at + 1], dump[at], byte.MaxValue);
            }
        }

        return picture;
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Signal(server, "TERM");
        server.WaitForExit(Patience);
        foreach (var process in started)
        {
            process.Kill();
            process.Dispose();
        }

        Directory.Delete(Folder, recursive: true);
    }

    private string[] DataOption => ["--data-dir", Path.Combine(Folder, "data")];
}
