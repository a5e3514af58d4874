using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// The default loudspeaker, followed as it comes and goes. The stream converts to whatever format the device wants, and moves
/// with the default when the system changes it, as when a headset is plugged in. When the device or the whole sound system
/// goes away, the game plays on silent and in time, and tries every second to open the default again. A stream that takes
/// no sound for a second, or for three before its first, counts as lost too, since some of SDL's drivers do not tell of a
/// sound server that went away.
/// </summary>
/// <remarks>
/// The device's own thread never runs our code: a collection stops every thread that does, and with it the sound. A thread
/// of ours mixes into the stream instead, a little more than the device takes at a time, and the device plays from there.
/// A stream that opens in the middle of the music fades in, and the last fades out before it closes.
/// </remarks>
/// <param name="say">Where the lines for a parent go: no device at the start, the device lost, and back.</param>
public sealed unsafe class SdlAudioDevice(Action<string>? say = null) : IAudioDevice
{
    private const int FrameBytes = StreamFeed.FrameBytes;
    private const ulong RetryMilliseconds = 1000;
    private const ulong StallMilliseconds = 1000;

    /// <summary>
    /// How long a stream may wait for the device to take its first sound: a PulseAudio sink that had nothing to play has mixed
    /// silence ahead as far as its largest latency, two seconds, and takes nothing from a new stream until it has played that.
    /// Counted lost sooner, every stream that replaced it met the same, and the game stayed silent. The device may take one
    /// share as the stream opens and only then wait, so the patience holds until it has taken twice.
    /// </summary>
    private const ulong FirstTakeMilliseconds = 3000;

    /// <summary>
    /// Far longer than the mixing thread's naps: a while in which it did not look, as while the process was stopped, held the
    /// device's thread as long, and tells nothing of the device. The ticks stand still while the computer sleeps.
    /// </summary>
    private const ulong HeldMilliseconds = 100;
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// What the device is asked to take at a time, some 40 ms, unless the environment names its own. A sound server keeps
    /// about as much for it, and one that held half of it ran dry on a busy machine, where the threads that hand it the
    /// sound were kept from the processor for longer.
    /// </summary>
    private const string ShareFrames = "2048";

    /// <summary>
    /// The drivers that SDL tries on Linux, unless the environment names its own: PulseAudio's before PipeWire's own, which SDL
    /// takes first where PipeWire is new enough. On a PipeWire server that played 256 frames at a time, its own driver cut 5 to
    /// 61 holes of 5 ms a minute into the sound, and PulseAudio's, through PipeWire's server for PulseAudio, 0 to 2.
    /// </summary>
    private const string LinuxDrivers = "pulseaudio,pipewire,alsa,sndio,jack";

    /// <summary>Queued beyond what the device takes at a time, against the mixing thread's late wakings.</summary>
    private const int SpareFrames = 128;

    private readonly Lock mixing = new();
    private readonly StreamFeed feed = new();
    private GCHandle self;
    private Thread? mixer;
    private Thread? letting;
    private volatile bool isClosing;
    private SDL_AudioStream* stream;
    private SDL_AudioDeviceID device;
    private volatile int leadBytes;
    private volatile int napMilliseconds = 1;
    private bool isStarted;
    private volatile bool isChanged;
    private bool isLost;

    /// <summary>Set by the mixing thread: the stream has taken sound since it opened, or has taken none for too long.</summary>
    private volatile bool isTaking, isStalled;

    /// <summary>
    /// What the stream held when the mixing thread last looked, when it was last seen taking, and how often, up to twice.
    /// </summary>
    private int lastQueued, takes;
    private ulong takenAt, lookedAt;
    private bool isSilent;
    private ulong nextTry;

    public bool IsPlaying => stream != null;

    /// <summary>The driver that SDL plays sound through here, or "none"; its audio starts for this and ends again.</summary>
    public static string ChosenDriver()
    {
        AlsaMessages.Silence();
        PreferDrivers();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return "none";

        var driver = SDL_GetCurrentAudioDriver() ?? "none";
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return driver;
    }

    public void Open(AudioFill fill)
    {
        AlsaMessages.Silence();
        feed.Fill = fill;
        self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
        mixer = new Thread(Mix) { Name = "Sound mixing", IsBackground = true };
        mixer.Start();
        if (!TryOpen())
        {
            // SDL gives no reason where the system has no sound at all, as Windows may.
            var reason = LogText.Escaped(SDL_GetError());
            Tell($"No sound device, so the game runs silent until there is one{(reason.Length > 0 ? $" ({reason})" : "")}.");
        }
    }

    public void Follow()
    {
        // SDL's audio is asked nothing while a lost stream is let go of on another thread.
        if (isChanged && stream != null)
        {
            // The stream follows the default device; if none is left, it plays to nowhere.
            isChanged = false;
            int count;
            SDL_free(SDL_GetAudioPlaybackDevices(&count));
            isLost |= count == 0;
            if (!isLost)
                Measure();
        }

        if ((isLost || isStalled) && stream != null)
        {
            LetGo();
            Tell("The sound device is gone, so the game runs silent until it is back.");
        }

        // The sound is back once a stream takes it: one that a sound server coming up accepts may not be played yet.
        if (stream != null && isTaking && isSilent)
            // The device's name comes from the sound system, and a headset names itself, so it may carry anything.
            Tell($"The sound is back, on {LogText.Escaped(SDL_GetAudioDeviceName(device) ?? "the default device")}.");

        if (stream == null && self.IsAllocated && letting is not { IsAlive: true } && SDL_GetTicks() >= nextTry)
            TryOpen();
    }

    public void QueueAhead(int samples)
    {
        lock (mixing)
        {
            if (stream != null)
                feed.PutAhead(stream, samples * FrameBytes);
        }
    }

    /// <summary>
    /// Drops what the stream holds beyond the lead of what was put since the sound was queued ahead, with the stream locked
    /// meanwhile so that the device takes nothing from it. The mixer steps back before the mixing thread may put more.
    /// </summary>
    public void TakeBackAhead(AudioStepBack stepBack)
    {
        lock (mixing)
        {
            if (stream == null)
                return;

            // The mixer's stepping back takes a while, and a collection may stop it: not while the device's thread waits.
            SDL_LockAudioStream(stream);
            var dropped = feed.TakeBack(stream, leadBytes);
            SDL_UnlockAudioStream(stream);
            if (dropped == 0)
                return;

            lastQueued = SDL_GetAudioStreamQueued(stream);
            stepBack(dropped);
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
        Stop();
        if (self.IsAllocated)
        {
            SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
            self.Free();
        }
    }

    private void Mix()
    {
        // Raised as SDL raises its own thread for the device, where the system lets a program raise its threads: .NET's
        // priorities mean nothing to Linux's ordinary scheduling.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
        while (!isClosing)
        {
            lock (mixing)
            {
                if (stream != null && SDL_GetAudioStreamQueued(stream) is var queued and >= 0)
                {
                    NoteTaking(queued);
                    if (queued < leadBytes)
                        feed.Put(stream, leadBytes - queued);
                    lastQueued = SDL_GetAudioStreamQueued(stream);
                }
            }

            Thread.Sleep(napMilliseconds);
        }

        FadeOut();
    }

    /// <summary>Notes whether the device took sound from the stream since the mixing thread last looked.</summary>
    private void NoteTaking(int queued)
    {
        var now = SDL_GetTicks();

        // The patience waits on from where it was, so that a stream is not counted lost the moment the game goes on.
        if (now - lookedAt > HeldMilliseconds)
            takenAt += now - lookedAt;

        lookedAt = now;
        var patience = takes > 1 ? StallMilliseconds : FirstTakeMilliseconds;
        if (queued < lastQueued)
            (takenAt, isTaking, takes) = (now, true, Math.Min(takes + 1, 2));
        else if (now - takenAt > patience)
            isStalled = true;
    }

    /// <summary>
    /// Ends what is queued with the sound faded out and then silence, as long as the device and its server may still hold,
    /// and waits until the device has taken it: a stream closed as it stands cuts the sound where it is.
    /// </summary>
    private void FadeOut()
    {
        lock (mixing)
        {
            if (stream == null)
                return;

            feed.FadeOut(stream, leadBytes);
        }

        // A device that takes nothing any more, as one whose server hangs, is waited for no longer than it would play.
        var patienceMilliseconds = 3000 * leadBytes / FrameBytes / AudioOutput.SampleRate;
        for (var waited = 0; waited < patienceMilliseconds && SDL_GetAudioStreamQueued(stream) > 0; waited += napMilliseconds)
            Thread.Sleep(napMilliseconds);
    }

    private bool TryOpen()
    {
        nextTry = SDL_GetTicks() + RetryMilliseconds;
        (isLost, isChanged) = (false, false);

        // A sound system that went away takes its connection with it, so the whole audio subsystem starts afresh, and with it
        // the choice of driver: the sound server may be back where only the kernel's driver was left.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, ShareFrames);
        PreferDrivers();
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
            feed.Restart();
            (lastQueued, takes, isTaking, isStalled) = (0, 0, false, false);
            takenAt = lookedAt = SDL_GetTicks();
            device = stream != null ? SDL_GetAudioStreamDevice(stream) : 0;
            if (stream != null)
                Measure();
        }

        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return true;

        Stop();
        return false;
    }

    /// <summary>A hint at the ordinary level, which SDL_AUDIO_DRIVER in the environment outranks.</summary>
    private static void PreferDrivers()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, LinuxDrivers);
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
    private void Stop()
    {
        SDL_DestroyAudioStream(Take());
        if (isStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        isStarted = false;
    }

    /// <summary>Takes the stream from the mixing thread, to be destroyed.</summary>
    private SDL_AudioStream* Take()
    {
        lock (mixing)
        {
            var taken = stream;
            stream = null;
            device = 0;
            return taken;
        }
    }

    /// <summary>
    /// Stops a lost stream, and closes it and SDL's audio on a thread of their own: SDL's thread for a device whose server
    /// died unseen may never end, and closing waits for it. Until that is done, the game plays on silent and opens nothing.
    /// </summary>
    private void LetGo()
    {
        var lost = (nint)Take();
        var wasStarted = isStarted;
        isStarted = false;
        letting = new Thread(() =>
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)lost);
            if (wasStarted)
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }) { Name = "Sound letting go", IsBackground = true };
        letting.Start();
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
