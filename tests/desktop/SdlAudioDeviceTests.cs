using System.Runtime.InteropServices;
using Glyphora.Desktop;
using SDL;

namespace Glyphora.Tests.Window;

public sealed class SdlAudioDeviceTests : GameTest
{
    private string Recording => Path.Combine(DataFolder, "heard.raw");

    /// <summary>SDL's audio is the process's own, and two games cannot play through it at once: so one test says it all.</summary>
    [GameFact]
    public void ASoundReachesTheDeviceWholeThroughPausesThatItWasQueuedAheadForAndEndsThere()
    {
        // Started once the stream has faded in, at the level of its clip.
        Step();
        Thread.Sleep(100);
        var rising = Enumerable.Range(0, AudioOutput.SampleRate * 3 / 2).Select(i => 0.5f * MathF.Cos((i * 0.02f) + (i * i * 1e-6f)));
        var clip = AudioClip.FromSamples("rising", [.. rising], AudioOutput.SampleRate);
        var source = new SceneObject().Add<AudioSource>(added => (added.Clip, added.PlayAtStart) = (clip, true));
        Step();

        // As a pause of the game's threads would, a sleep leaves the device playing the sound queued ahead.
        var steppedBack = 0;
        for (var pause = 0; pause < 3; pause++)
        {
            Thread.Sleep(200);
            AudioOutput.QueueAhead(0.5f);
            var ahead = source.TimeSamples;
            Thread.Sleep(30);
            AudioOutput.TakeBackAhead();
            steppedBack += source.TimeSamples < ahead ? 1 : 0;
            Step();
        }

        VirtualDesktop.WaitUntil(() =>
        {
            Step();
            return !source.IsPlaying;
        });
        GameLoop.Stop();

        var heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Recording)).ToArray();
        var start = Array.FindIndex(heard, sample => sample != 0);
        var left = Enumerable.Range(0, clip.SampleCount).Select(frame => heard[start + (2 * frame)]);
        var quantised = new short[clip.SampleCount];
        AudioClip.Quantise([.. rising], quantised);
        Assert.Equal(quantised.Select(value => (float)value / short.MaxValue), left);
        Assert.True(steppedBack > 0, "The device took back nothing.");
    }

    protected override Host CreateHost()
    {
        Directory.CreateDirectory(DataFolder);
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Recording);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_FORMAT, "F32");
        return base.CreateHost() with { Audio = new SdlAudioDevice() };
    }
}
