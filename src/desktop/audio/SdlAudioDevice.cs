using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>The default loudspeaker. The stream converts to whatever format it wants, and follows it when it changes.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    private const int BlockValues = 512;

    private SDL_AudioStream* stream;
    private GCHandle fillHandle;

    public bool Open(AudioFill fill)
    {
        AlsaMessages.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
            fillHandle = GCHandle.Alloc(fill);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(fillHandle));
        }

        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return true;

        EngineLog.Info($"No sound device, so the game runs silent: {SDL_GetError()}");
        Close();
        return false;
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        if (fillHandle.IsAllocated)
            fillHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var fill = (AudioFill)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[BlockValues];
        for (; neededBytes > 0; neededBytes -= BlockValues * sizeof(float))
        {
            fill(new Span<float>(block, BlockValues));
            SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
        }
    }
}
