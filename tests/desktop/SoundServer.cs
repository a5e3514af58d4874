using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Glyphora.Tests.Window;

/// <summary>
/// A sound server of its own, on a socket in a folder of its own, with one sink of 48 kHz that plays to nowhere and whose
/// monitor can be recorded. It may be killed and started again, as a desktop's sound system may be. It is PulseAudio's own
/// server, or PipeWire's with its session manager and its server for PulseAudio's clients, as most desktops now have.
/// </summary>
internal sealed class SoundServer(bool isPipeWire = false) : IDisposable
{
    /// <summary>The sink's name, which carries a terminal's escape as a name from outside may.</summary>
    public const string Name = "Nowhere\u001b[7m";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-sound-").FullName;
    private readonly List<Process> servers = [];

    /// <summary>The session's bus, which PipeWire's session manager needs; it outlives the server, as a desktop's does.</summary>
    private Process? bus;

    /// <summary>For the programs that are to play on it through PulseAudio's protocol.</summary>
    public string Address => isPipeWire ? $"unix:{folder}/pulse/native" : $"unix:{folder}/native";

    /// <summary>Where PipeWire's clients find its socket.</summary>
    public string Folder => folder;

    public void Start()
    {
        if (isPipeWire)
        {
            Assert.True(File.Exists("/usr/bin/pipewire-pulse") && File.Exists("/usr/bin/wireplumber"),
                "These tests need PipeWire's server, the packages pipewire, wireplumber and pipewire-pulse.");
            bus ??= Run("dbus-daemon", "--session", $"--address=unix:path={folder}/bus", "--nofork", "--nopidfile");
            servers.AddRange([Run("pipewire"), Run("wireplumber"), Run("pipewire-pulse")]);

            // The sink is made anew with each start, as a device's is, and the session manager makes it the default.
            VirtualDesktop.WaitUntil(() => Ask("info").Code == 0);
            Assert.Equal(0, Ask("load-module", "module-null-sink", "sink_name=out", "rate=48000",
                $"sink_properties=device.description={Name}").Code);
            VirtualDesktop.WaitUntil(() => Ask("get-default-sink").Output.Trim() == "out");
            return;
        }

        // A desktop whose sound server is PipeWire's may not have PulseAudio's installed beside it.
        Assert.True(File.Exists("/usr/bin/pulseaudio"), "These tests need PulseAudio's own server, the package pulseaudio.");
        servers.Add(Run("pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes",
            "-L", $"module-native-protocol-unix socket={folder}/native auth-anonymous=1",
            "-L", $"module-null-sink sink_name=out rate=48000 sink_properties=device.description={Name}"));
        VirtualDesktop.WaitUntil(() => Ask("info").Code == 0);
    }

    /// <summary>Ends it as a crash would, with no word to its clients.</summary>
    public void Kill()
    {
        Freeze(false);
        foreach (var server in servers)
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }

        servers.Clear();
    }

    /// <summary>Stops it where it stands, as a server that hangs would, or lets it go on.</summary>
    public void Freeze(bool frozen)
    {
        foreach (var server in servers)
        {
            using var signal = Process.Start("kill", [frozen ? "-STOP" : "-CONT", $"{server.Id}"]);
            signal.WaitForExit();
        }
    }

    /// <summary>Whether a program plays a stream on it.</summary>
    public bool HasStream() => Ask("list", "short", "sink-inputs").Output.Trim().Length > 0;

    /// <summary>Records what reaches the sink, left and right interleaved, until <paramref name="until"/> is done.</summary>
    public float[] Record(Action until)
    {
        // PipeWire's server for PulseAudio's clients hands a recording over in pieces of seconds unless it is asked for less.
        using var recorder = Run(
            "parec", "-d", "out.monitor", "--latency-msec=20", "--raw", "--format=float32le", "--rate=48000", "--channels=2");
        using var recorded = new MemoryStream();
        var reading = recorder.StandardOutput.BaseStream.CopyToAsync(recorded);

        // PulseAudio's fresh sink gives its monitor nothing for a second or two; suspended and resumed once it is recorded, it
        // gives at once what it plays. PipeWire's gives it at once, and holds back its streams for a while after a suspension.
        // What is played before the recording begins goes unheard.
        VirtualDesktop.WaitUntil(() => Ask("list", "short", "source-outputs").Output.Trim().Length > 0 || reading.IsCompleted);
        if (!isPipeWire)
        {
            Assert.Equal(0, Ask("suspend-sink", "out", "1").Code);
            Assert.Equal(0, Ask("suspend-sink", "out", "0").Code);
        }

        VirtualDesktop.WaitUntil(() => recorded.Length > 0 || reading.IsCompleted);
        until();
        recorder.Kill();
        Assert.True(reading.Wait(Patience));
        return MemoryMarshal.Cast<byte, float>(recorded.ToArray().AsSpan(0, (int)recorded.Length / 8 * 8)).ToArray();
    }

    public void Dispose()
    {
        Kill();
        bus?.Kill();
        bus?.WaitForExit();
        bus?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private (int Code, string Output) Ask(params string[] arguments)
    {
        using var asked = Run("pactl", arguments);
        var output = asked.StandardOutput.ReadToEnd();
        Assert.True(asked.WaitForExit(Patience));
        return (asked.ExitCode, output);
    }

    private Process Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["PULSE_SERVER"] = Address;

        // PipeWire's servers read their settings and keep their state in the folder too, and find the bus there.
        (start.Environment["XDG_CONFIG_HOME"], start.Environment["XDG_STATE_HOME"]) = (folder, folder);
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = $"unix:path={folder}/bus";
        start.Environment.Remove("DISPLAY");
        var process = Process.Start(start)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
