using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// The default loudspeaker, followed as it comes and goes. The stream converts to whatever format the device wants, and moves
/// with the default when the system changes it, as when a headset is plugged in. When the device or the whole sound system
/// goes away, the game plays on silent and in time, and tries every second to open the default again. A device that takes
/// nothing for two seconds counts as gone too: SDL's thread for it can miss the death of its sound server and wait for ever.
/// </summary>
/// <remarks>
/// The device's own thread never runs our code: a collection stops every thread that does, and with it the sound. A thread
/// of ours mixes into the stream instead, a little more than the device takes at a time, and the device plays from there.
/// </remarks>
/// <param name="say">Where the lines for a parent go: no device at the start, the device lost, and back.</param>
public sealed unsafe class SdlAudioDevice(Action<string>? say = null) : IAudioDevice
{
    private const int BlockValues = 512;
    private const int FrameBytes = 2 * sizeof(float);
    private const ulong RetryMilliseconds = 1000;

    /// <summary>Looks in a row, one a second, in which the device took nothing, after which it counts as gone.</summary>
    private const int StalledLooks = 2;
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    /// <summary>So long the game waits, in a frame, for a device that is gone to close; a hitch, but a rare one.</summary>
    private static readonly TimeSpan LettingGoPatience = TimeSpan.FromSeconds(0.5);

    /// <summary>Queued beyond what the device takes at a time, against the mixing thread's late wakings.</summary>
    private const int SpareFrames = 128;

    private readonly Lock mixing = new();
    private AudioFill fill = static _ => { };
    private GCHandle self;
    private Thread? mixer;
    private volatile bool isClosing;
    private SDL_AudioStream* stream;
    private SDL_AudioDeviceID device;
    private volatile int leadBytes;
    private volatile int napMilliseconds = 1;
    private bool isStarted;
    private volatile bool isChanged;
    private bool isLost;
    private bool isSilent;
    private ulong nextTry;
    private ulong nextLook;
    /// <summary>What the mixer has put into the stream to keep it as full as it was, so what the device took.</summary>
    private long taken;
    private long takenAtLook;
    private int idleLooks;

    /// <summary>Letting go of a device that outlasted its patience, as one whose server hangs does; none opens meanwhile.</summary>
    private Thread? lettingGo;

    public bool IsPlaying => stream != null;

    public void Open(AudioFill fill)
    {
        AlsaMessages.Silence();
        this.fill = fill;
        self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
        mixer = new Thread(Mix) { Name = "Sound mixing", IsBackground = true, Priority = ThreadPriority.Highest };
        mixer.Start();
        if (!TryOpen())
            Tell($"No sound device, so the game runs silent until there is one ({LogText.Escaped(SDL_GetError())}).");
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
            if (!isLost && stream != null)
                Measure();
        }

        isLost |= IsStalled();
        if (isLost && stream != null)
        {
            LetGo();
            Tell("The sound device is gone, so the game runs silent until it is back.");
        }

        if (lettingGo?.Join(0) == true)
            lettingGo = null;
        if (stream != null || lettingGo is not null || !self.IsAllocated || SDL_GetTicks() < nextTry)
            return;

        if (TryOpen())
            // The device's name comes from the sound system, and a headset names itself, so it may carry anything.
            Tell($"The sound is back, on {LogText.Escaped(SDL_GetAudioDeviceName(device) ?? "the default device")}.");
    }

    public void QueueAhead(int samples)
    {
        lock (mixing)
        {
            if (stream != null)
                Put(samples * FrameBytes);
        }
    }

    /// <summary>Waits so long at most for the device to close: a sound server that hangs, or dies just then, may keep
    /// SDL's closing waiting for ever, and the game must end all the same.</summary>
    public void Close()
    {
        isClosing = true;
        var closing = new Thread(CloseNow) { Name = "Sound closing", IsBackground = true };
        closing.Start();
        if (!closing.Join(ClosingPatience))
            EngineLog.Warning("The sound device did not close in time, so the game ends without it.");
    }

    private void CloseNow()
    {
        mixer?.Join();
        lettingGo?.Join();
        Stop();
        if (self.IsAllocated)
        {
            SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
            self.Free();
        }
    }

    private void Mix()
    {
        while (!isClosing)
        {
            lock (mixing)
            {
                if (stream != null && SDL_GetAudioStreamQueued(stream) is var queued and >= 0 && queued < leadBytes)
                {
                    Put(leadBytes - queued);
                    Interlocked.Add(ref taken, leadBytes - queued);
                }
            }

            Thread.Sleep(napMilliseconds);
        }
    }

    /// <summary>Mixes at least so many bytes more into the stream, in whole blocks.</summary>
    private void Put(int bytes)
    {
        var block = stackalloc float[BlockValues];
        for (; bytes > 0; bytes -= BlockValues * sizeof(float))
        {
            fill(new Span<float>(block, BlockValues));
            SDL_PutAudioStreamData(stream, (nint)block, BlockValues * sizeof(float));
        }
    }

    /// <summary>Whether the device has taken nothing for the last looks, one a second.</summary>
    private bool IsStalled()
    {
        if (stream == null || SDL_GetTicks() < nextLook)
            return false;

        nextLook = SDL_GetTicks() + RetryMilliseconds;
        var now = Interlocked.Read(ref taken);
        idleLooks = now == takenAtLook ? idleLooks + 1 : 0;
        takenAtLook = now;
        return idleLooks >= StalledLooks;
    }

    private bool TryOpen()
    {
        nextTry = nextLook = SDL_GetTicks() + RetryMilliseconds;
        (isLost, isChanged, idleLooks, takenAtLook) = (false, false, 0, Interlocked.Read(ref taken));

        // A sound system that went away takes its connection with it, so the whole audio subsystem starts afresh, and with it
        // the choice of driver: the sound server may be back where only the kernel's driver was left.
        isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_AudioStream* opened = null;
        if (isStarted)
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
            opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        }

        lock (mixing)
        {
            stream = opened;
            device = stream != null ? SDL_GetAudioStreamDevice(stream) : 0;
            if (stream != null)
                Measure();
        }

        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return true;

        Stop();
        return false;
    }

    /// <summary>How far the mixer keeps ahead: what the device takes at a time, and some to spare.</summary>
    private void Measure()
    {
        SDL_AudioSpec format;
        int frames;
        if (!SDL_GetAudioDeviceFormat(device, &format, &frames) || frames <= 0)
            frames = 1024;
        leadBytes = (frames + SpareFrames) * FrameBytes;

        // After each take the mixer has until the next to fill the stream again, and wakes four times meanwhile.
        napMilliseconds = Math.Max(frames * 1000 / AudioOutput.SampleRate / 4, 1);
    }

    /// <summary>Once this returns, nothing mixes for the device any more, so the frame loop may.</summary>
    private void Stop() => Release(Detach());

    /// <summary>Takes the stream from the mixer, which from then on mixes for nothing.</summary>
    private nint Detach()
    {
        lock (mixing)
        {
            var detached = (nint)stream;
            stream = null;
            device = 0;
            return detached;
        }
    }

    private void Release(nint detached)
    {
        SDL_DestroyAudioStream((SDL_AudioStream*)detached);
        if (isStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        isStarted = false;
    }

    /// <summary>
    /// Stops a device that is gone, waiting for it no longer than the game can bear: SDL waits for its thread for the
    /// device, which a server that hangs keeps waiting. Until that thread ends no device opens, and the game plays on silent.
    /// </summary>
    private void LetGo()
    {
        var detached = Detach();
        lettingGo = new Thread(() => Release(detached)) { Name = "Sound letting go", IsBackground = true };
        lettingGo.Start();
        if (!lettingGo.Join(LettingGoPatience))
            EngineLog.Warning("The sound device did not close in time, so the game tries again once it has.");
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

    // On whichever thread raised the event; the game's thread acts on it in Follow.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Watch(nint handle, SDL_Event* e)
    {
        if (e->Type is SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED
            && !e->adevice.recording)
            ((SdlAudioDevice)GCHandle.FromIntPtr(handle).Target!).isChanged = true;

        return true;
    }
}
