using System.Diagnostics;
using static Glyphora.Tests.Window.VirtualDesktop;

namespace Glyphora.Tests.Window;

/// <summary>The probe's tone through a real sound server, which may come late, die and come back.</summary>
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
        var probe = desktop.Play(Probe, "--size", "400x300");
        WaitUntil(() => desktop.Pixel(200, 150) == Color.Blue);

        sound.Start();
        WaitUntil(sound.HasStream);
        Assert.True(Loudest(sound.Record(() => Thread.Sleep(300))) > 0.2f);

        sound.Kill();
        sound.Start();
        WaitUntil(sound.HasStream);
        Assert.True(Loudest(sound.Record(() => Thread.Sleep(300))) > 0.2f);

        var lines = desktop.Stop(probe).Errors.Trim().Split('\n');
        Assert.Collection(
            lines,
            line => Assert.StartsWith("No sound device, so the game runs silent until there is one", line),
            line => Assert.Equal(BackLine, line),
            line => Assert.Equal("The sound device is gone, so the game runs silent until it is back.", line),
            line => Assert.Equal(BackLine, line));
    }

    [Fact]
    public void NoHoleCutsTheSoundAtRestOrOverASceneChange()
    {
        // A machine busy with other tests may keep any thread waiting for some milliseconds. The device asks for twice its
        // usual share at a time so that this test is not about them, but about the collection between scenes, which lasts
        // several times as long.
        desktop.Environment["SDL_AUDIO_DEVICE_SAMPLE_FRAMES"] = "1024";
        sound.Start();
        var probe = desktop.Play(Probe, "--size", "400x300");
        WaitUntil(() => desktop.Pixel(200, 150) == Color.Blue);
        WaitUntil(sound.HasStream);
        var window = desktop.Xdotool($"search --name {nameof(WindowProbe)}");
        desktop.Xdotool($"windowfocus {window}");

        float[] Take() => sound.Record(() =>
        {
            Thread.Sleep(1500);
            for (var change = 0; change < 3; change++)
            {
                desktop.Xdotool($"key --window {window} w");
                Thread.Sleep(1000);
            }
        });

        // A machine busy with other work can starve the server itself now and then; a hole that the game cuts comes at every
        // scene change, so it shows in a second take too.
        var heard = Take();
        Assert.True(Loudest(heard) > 0.2f);
        if (Holes(heard).Count > 0)
            heard = Take();
        Assert.Empty(Holes(heard));
        desktop.Stop(probe);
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

    private static string BackLine => $"The sound is back, on {SoundServer.Name.Replace("\u001b", "\\u001b")}.";

    private static float Loudest(float[] samples) => samples.Length == 0 ? 0 : samples.Max(MathF.Abs);

    /// <summary>Where both channels are exactly silent for a millisecond or more, between the first sound and the last.</summary>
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
            if (end - frame >= Rate / 1000)
                holes.Add($"{(end - frame) * 1000f / Rate:0.0} ms at {frame / (float)Rate:0.00} s");
            frame = end;
        }

        return holes;
    }
}
