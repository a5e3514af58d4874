using System.Runtime.InteropServices;
using Glyphora.Desktop;
using SDL;

namespace Glyphora.Tests.Window;

public sealed class SdlAudioDeviceTests : GameTest
{
    private string Recording => Path.Combine(DataFolder, "heard.raw");

    [GameFact]
    public void ASoundReachesTheDeviceAtItsLevelAndEndsThere()
    {
        var source = new SceneObject().Add<AudioSource>(added => added.Clip = TestScenery.Tone(seconds: 0.2f));
        source.Play();
        VirtualDesktop.WaitUntil(() =>
        {
            Step();
            return !source.IsPlaying;
        });
        GameLoop.Stop();

        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Recording)).ToArray();
        Assert.Equal(0.5f, samples.Max(), 0.01f);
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
