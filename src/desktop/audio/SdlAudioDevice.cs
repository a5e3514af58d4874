using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// The default loudspeaker, followed as it comes and goes. The stream converts to whatever format the device wants, and moves
/// with the default when the system changes it, as when a headset is plugged in. When the device or the whole sound system
/// goes away, the game plays on silent and in time, and tries every second to open the default again.
/// </summary>
/// <param name="say">Where the lines for a parent go: no device at the start, the device lost, and back.</param>
public sealed unsafe class SdlAudioDevice(Action<string>? say = null) : IAudioDevice
{
    private const int BlockValues = 512;
    private const ulong RetryMilliseconds = 1000;

    private AudioFill fill = static _ => { };
    private GCHandle self;
    private SDL_AudioStream* stream;
    private SDL_AudioDeviceID device;
    private bool isStarted;
    private volatile bool isChanged;
    private bool isLost;
    private bool isSilent;
    private ulong nextTry;

    public bool IsPlaying => stream != null;

    public void Open(AudioFill fill)
    {
        AlsaMessages.Silence();
        this.fill = fill;
        self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
        if (!TryOpen())
            Tell($"No sound device, so the game runs silent until there is one ({SDL_GetError()}).");
    }

    public void Follow()
    {
        if (isChanged)
        {
            // The stream follows the default device; if none is left, it plays to nowhere.
            isChanged = false;
            int count;
            SDL_free(SDL_GetAudioPlaybackDevices(&count));
            isLost |= count == 0;
        }

        if (isLost && stream != null)
        {
            Stop();
            Tell("The sound device is gone, so the game runs silent until it is back.");
        }

        if (stream != null || !self.IsAllocated || SDL_GetTicks() < nextTry)
            return;

        if (TryOpen())
            Tell($"The sound is back, on {SDL_GetAudioDeviceName(device) ?? "the default device"}.");
    }

    public void QueueAhead(int samples)
    {
        if (stream == null)
            return;

        // The device's thread fills the stream with the lock held, so nothing it mixes can come between these blocks.
        SDL_LockAudioStream(stream);
        var block = stackalloc float[BlockValues];
        for (var values = samples * 2; values > 0; values -= BlockValues)
        {
            fill(new Span<float>(block, BlockValues));
            SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
        }

        SDL_UnlockAudioStream(stream);
    }

    public void Close()
    {
        Stop();
        if (self.IsAllocated)
        {
            SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
            self.Free();
        }
    }

    private bool TryOpen()
    {
        nextTry = SDL_GetTicks() + RetryMilliseconds;
        (isLost, isChanged) = (false, false);

        // A sound system that went away takes its connection with it, so the whole audio subsystem starts afresh, and with it
        // the choice of driver: the sound server may be back where only the kernel's driver was left.
        isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (isStarted)
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        }

        device = stream != null ? SDL_GetAudioStreamDevice(stream) : 0;
        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return true;

        Stop();
        return false;
    }

    /// <summary>Once this returns, the device's thread no longer mixes, so the frame loop may.</summary>
    private void Stop()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        device = 0;
        if (isStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        isStarted = false;
    }

    /// <summary>Each change of sound says so once: silent, then back.</summary>
    private void Tell(string line)
    {
        var isBack = stream != null;
        if (isBack != isSilent)
            return;

        isSilent = !isBack;
        EngineLog.Info(line);
        say?.Invoke(line);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var fill = ((SdlAudioDevice)GCHandle.FromIntPtr(handle).Target!).fill;
        var block = stackalloc float[BlockValues];
        for (; neededBytes > 0; neededBytes -= BlockValues * sizeof(float))
        {
            fill(new Span<float>(block, BlockValues));
            SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
        }
    }

    // On whichever thread raised the event; the game's thread acts on it in Follow.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Watch(nint handle, SDL_Event* e)
    {
        if (e->Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED && !e->adevice.recording)
        {
            ((SdlAudioDevice)GCHandle.FromIntPtr(handle).Target!).isChanged = true;
        }

        return true;
    }
}
