using System.Diagnostics;
using System.Runtime.InteropServices;
using Glyphora.Desktop;
using static Glyphora.Tests.Window.VirtualDesktop;

namespace Glyphora.Tests.Window;

/// <summary>
/// The probe's tone through a real sound server, which may come late, die and come back, and through a device that writes
/// what it takes to a file.
/// </summary>
public sealed class SoundServerTests : IDisposable
{
    private const string Probe = "Glyphora.Tests.dll";
    private const int Rate = 48_000;

    private readonly VirtualDesktop desktop = new(400, 300);
    private readonly SoundServer sound = new();

    public SoundServerTests()
    {
        desktop.Environment["SDL_AUDIO_DRIVER"] = null;
        desktop.Environment["PULSE_SERVER"] = sound.Address;
    }

    public void Dispose()
    {
        desktop.Dispose();
        sound.Dispose();
    }

    [Fact]
    public void TheSoundFindsAServerThatComesLateAndComesBackWithOneThatDiedAndEachIsSaidOnce()
    {
        var probe = PlayShown();

        sound.Start();
        WaitUntil(sound.HasStream);
        Assert.True(Loudest(sound.Record(() => Thread.Sleep(300))) > 0.2f);

        // The sound comes back in the middle of the tone, faded in. Where the game was back before the recording began, its
        // return is not in the recording, and the server dies again.
        var returns = 0;
        float[] back;
        do
        {
            sound.Kill();
            sound.Start();
            back = sound.Record(() =>
            {
                WaitUntil(sound.HasStream);
                Thread.Sleep(300);
            });
            returns++;
        }
        while (back.Length > 0 && back[0] != 0 && returns < 3);

        Assert.True(Loudest(back) > 0.2f);
        Assert.Equal(0, back[0]);
        Assert.InRange(LargestStep(back.AsSpan(0, Math.Min(back.Length, Rate / 10))), 0, LargestToneStep);

        var lines = desktop.Stop(probe).Errors.Trim().Split('\n');
        Assert.StartsWith("No sound device, so the game runs silent until there is one", lines[0]);
        string[] gone = ["The sound device is gone, so the game runs silent until it is back.", BackLine];
        Assert.Equal([BackLine, .. Enumerable.Repeat(gone, returns).SelectMany(pair => pair)], lines[1..]);
    }

    /// <summary>
    /// A sink that has nothing to play mixes silence up to two seconds ahead, and takes nothing more from a stream that opens
    /// meanwhile until it has played that, as a fresh server's does: the stream is kept, and the sound is said to be back once.
    /// </summary>
    [Fact]
    public void AStreamThatWaitsForAnIdleSinkToTakeItsFirstSoundIsKept()
    {
        var probe = PlayShown();
        sound.Start();
        WaitUntil(sound.HasStream);
        Thread.Sleep(TimeSpan.FromSeconds(5));

        var lines = desktop.Stop(probe).Errors.Trim().Split('\n');
        Assert.Equal(BackLine, Assert.Single(lines[1..]));
    }

    /// <summary>
    /// A game that was stopped for seconds, as a computer that sleeps stops it, and goes on, keeps its stream and its sound:
    /// the device's thread was stopped as long, and has taken nothing yet when the game looks again.
    /// </summary>
    [Fact]
    public void AGameStoppedForAWhileKeepsItsSoundWhenItGoesOn()
    {
        sound.Start();
        var probe = PlayShown();
        WaitUntil(sound.HasStream);
        Assert.True(Loudest(sound.Record(() => Thread.Sleep(300))) > 0.2f);

        desktop.Signal(probe, "STOP");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        desktop.Signal(probe, "CONT");
        var after = sound.Record(() => Thread.Sleep(1500));

        Assert.True(Loudest(after) > 0.2f);
        Assert.DoesNotContain("gone", desktop.Stop(probe).Errors);
    }

    /// <summary>SDL's own driver for PipeWire does not tell of a server that went away: the stream only stops taking sound.
    /// Unless told otherwise, the game plays through PipeWire's server for PulseAudio's clients. The sound is back within two
    /// seconds of the server, whether it restarted at once or was away for a while, in which the game tried in silence.
    /// </summary>
    [Theory]
    [InlineData("pipewire", "pipewire", 0)]
    [InlineData("pipewire", "pipewire", 3, Skip = "Through PipeWire's own driver, a server away for seconds now and then gets the stream back without its sound, about one restart in six; not mended yet")]
    [InlineData(null, "pulseaudio", 0)]
    public void ThroughPipeWireTheSoundComesBackFromARestartOnEitherDriverAndEachWayIsSaidOnce(
        string? asked, string chosen, int secondsAway)
    {
        using var pipeWire = new SoundServer(isPipeWire: true);
        (desktop.Environment["SDL_AUDIO_DRIVER"], desktop.Environment["PIPEWIRE_RUNTIME_DIR"]) = (asked, pipeWire.Folder);
        desktop.Environment["PULSE_SERVER"] = pipeWire.Address;
        pipeWire.Start();
        var probe = desktop.Play(Probe, "--size", "400x300");
        WaitUntil(pipeWire.HasStream);
        Assert.True(Loudest(pipeWire.Record(() => Thread.Sleep(300))) > 0.2f);

        pipeWire.Kill();
        Thread.Sleep(TimeSpan.FromSeconds(secondsAway));
        pipeWire.Start();
        var restarted = Stopwatch.StartNew();
        var returned = TimeSpan.Zero;
        // The stream comes back first and its sound a moment later, as the server links it to the sink: what is recorded
        // reaches to two seconds after the server's start, and at least 300 ms after the stream's.
        var back = pipeWire.Record(() =>
        {
            WaitUntil(pipeWire.HasStream);
            returned = restarted.Elapsed;
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(300, (TimeSpan.FromSeconds(2) - restarted.Elapsed).TotalMilliseconds)));
        });

        Assert.True(Loudest(back) > 0.2f);
        Assert.InRange(returned, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        var lines = desktop.Stop(probe).Errors.Trim().Split('\n');
        Assert.Equal(["The sound device is gone, so the game runs silent until it is back.", BackLine], lines);
        var log = Path.Combine(desktop.Folder, "data", ProgramLog.FileName);
        Assert.EndsWith($"and its sound through {chosen}", File.ReadLines(log).First());
    }

    [Fact]
    public void NoHoleCutsWhatTheDeviceTakesOverRoundTripsOnABusyMachineAndTheEndFadesOut()
    {
        // The device writes what it takes to a file, at its own pace, so that only the game's pauses can cut holes: a sound
        // server kept from the processor by other programs cuts holes of its own.
        var heard = Path.Combine(desktop.Folder, "heard.raw");
        (desktop.Environment["SDL_AUDIO_DRIVER"], desktop.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"]) = ("disk", heard);
        (desktop.Environment["SDL_AUDIO_FORMAT"], desktop.Environment["SDL_AUDIO_CHANNELS"]) = ("F32", "2");
        desktop.Environment["SDL_AUDIO_FREQUENCY"] = $"{Rate}";
        var probe = PlayShown();
        var window = desktop.Windows($"--name {nameof(WindowProbe)}")[0];
        desktop.Xdotool($"windowfocus {window}");

        // Each load collects what the scene before held, and the scene's settling collects again a few seconds on.
        using (new BusyProcessors())
        {
            Thread.Sleep(1000);
            for (var change = 0; change < 3; change++)
            {
                desktop.Xdotool($"key --window {window} w");
                Thread.Sleep(4000);
            }
        }

        desktop.Stop(probe);
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(heard)).ToArray();
        Assert.True(Loudest(samples) > 0.2f);
        Assert.Empty(Holes(samples));
        Assert.InRange(LargestStep(samples), 0, LargestToneStep);
    }

    [Fact]
    public void TheGameEndsInTimeThoughItsSoundServerHangs()
    {
        sound.Start();
        var probe = desktop.Play(Probe, "--size", "400x300");
        WaitUntil(sound.HasStream);

        sound.Freeze(true);
        var ending = Stopwatch.StartNew();
        desktop.Stop(probe);
        Assert.True(ending.Elapsed < TimeSpan.FromSeconds(10), $"It took {ending.Elapsed.TotalSeconds:0.0} s to end.");
    }

    /// <summary>Starts the probe, and waits until its window shows its first picture.</summary>
    private Process PlayShown()
    {
        var probe = desktop.Play(Probe, "--size", "400x300");
        WaitUntil(() => desktop.Pixel(200, 150) == Color.Blue);
        return probe;
    }

    private static string BackLine => $"The sound is back, on {SoundServer.Name.Replace("\u001b", "\\u001b")}.";

    /// <summary>The tone's own largest step from one sample to the next, and some room for its resampling.</summary>
    private static float LargestToneStep => 1.2f * 0.5f * MathF.Tau * 440 / Rate;

    private static float Loudest(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>The largest step from one sample to the next in either channel, which is heard as a click.</summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var value = 2; value < samples.Length; value++)
            largest = MathF.Max(largest, MathF.Abs(samples[value] - samples[value - 2]));
        return largest;
    }

    /// <summary>Where both channels are exactly silent for 2 ms or more, between the first sound and the last.</summary>
    private static List<string> Holes(float[] samples)
    {
        var frames = samples.Length / 2;
        bool Silent(int frame) => samples[2 * frame] == 0 && samples[(2 * frame) + 1] == 0;
        var (first, last) = (0, frames - 1);
        while (first < frames && Silent(first))
            first++;
        while (last > first && Silent(last))
            last--;

        var holes = new List<string>();
        for (var frame = first; frame <= last; frame++)
        {
            var end = frame;
            while (end <= last && Silent(end))
                end++;
            if (end - frame >= Rate / 500)
                holes.Add($"{(end - frame) * 1000f / Rate:0.0} ms at {frame / (float)Rate:0.00} s");
            frame = end;
        }

        return holes;
    }
}
