using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>Adds up everything that sounds. The device sets the pace or, where there is none, the frame loop does.</summary>
public static class AudioOutput
{
    public const int SampleRate = 48_000;

    private const int BlockSamples = 512;
    private const float LimiterKnee = 0.8f;
    private const int FirstVoiceRoom = 32;

    /// <summary>Sound that a pause stops, or its end brings back, fades over so many frames, 5 ms: a step is heard as a
    /// click.</summary>
    private const int FadeFrames = SampleRate / 200;

    private static readonly Lock gate = new();
    private static readonly List<AudioSource> sources = [];
    private static readonly List<Voice> starting = [];
    private static readonly List<Voice> voices = [];
    private static List<Voice> mixing = new(FirstVoiceRoom);

    /// <summary>A longer list for the mixer, made by the game's thread before the voices outgrow the one it has.</summary>
    private static List<Voice>? roomier;
    private static int mixingRoom = FirstVoiceRoom;
    private static readonly ConcurrentQueue<Exception> errors = new();
    private static IAudioDevice? device;
    private static double owedSamples;

    /// <summary>How far the sound has faded in, from silent at 0 to whole at <see cref="FadeFrames"/>.</summary>
    private static int heardFrames;

    /// <summary>Raised with every mixed block, on the thread that mixed it.</summary>
    public static event AudioFill? Mixed;

    internal static void Open(IAudioDevice? speaker)
    {
        device = speaker;
        device?.Open(Fill);
    }

    internal static void Close()
    {
        device?.Close();
        device = null;
    }

    internal static void Start(AudioSource source, Voice voice)
    {
        voice.Prepare();
        if (!sources.Contains(source))
            sources.Add(source);
        starting.Add(voice);
    }

    internal static void Report(Exception error) => errors.Enqueue(error);

    /// <summary>Before a pause of the game's threads that is known to come, such as a full collection.</summary>
    internal static void QueueAhead(float seconds)
    {
        if (device is { IsPlaying: true })
            device.QueueAhead((int)(seconds * SampleRate));
    }

    /// <summary>Ends a frame. Sounds begin only here, once whoever started them has also set their volume and place.</summary>
    internal static void Update(float seconds)
    {
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            if (!sources[i].UpdateVoice())
                sources.RemoveAt(i);
        }

        device?.Follow();
        if (device is not { IsPlaying: true })
            PlayUnheard(seconds);

        // The mixing thread must not allocate, since a collection that this might start would stop it: it is handed a
        // longer list of its own ahead of need. The count of voices may be a little off here, which only makes room sooner.
        var wanted = voices.Count + starting.Count;
        var grown = wanted > mixingRoom ? new List<Voice>(wanted * 2) : null;
        lock (gate)
        {
            voices.AddRange(starting);
            if (grown is not null)
                (roomier, mixingRoom) = (grown, grown.Capacity);
        }

        starting.Clear();

        while (errors.TryDequeue(out var error))
            EngineLog.Exception(error);
    }

    private static void PlayUnheard(float seconds)
    {
        owedSamples += (double)seconds * SampleRate;
        var count = (int)Math.Round(owedSamples);
        owedSamples -= count;
        if (Mixed is null)
        {
            if (!Application.IsPaused)
                PlayVoices(count, []);
            return;
        }

        Span<float> block = stackalloc float[BlockSamples * 2];
        for (; count > 0; count -= BlockSamples)
            Fill(block[..(Math.Min(count, BlockSamples) * 2)]);
    }

    private static void Fill(Span<float> block)
    {
        // While the application is in the background, all sound holds its place, once it has faded out.
        block.Clear();
        var isPaused = Application.IsPaused;
        if (!isPaused || heardFrames > 0)
            PlayVoices(block.Length / 2, block);

        var isFading = isPaused || heardFrames < FadeFrames;
        for (var value = 0; value < block.Length; value += 2)
        {
            if (isFading)
            {
                heardFrames = isPaused ? Math.Max(heardFrames - 1, 0) : Math.Min(heardFrames + 1, FadeFrames);
                var gain = (float)heardFrames / FadeFrames;
                (block[value], block[value + 1]) = (block[value] * gain, block[value + 1] * gain);
            }

            (block[value], block[value + 1]) = (Limit(block[value]), Limit(block[value + 1]));
        }

        Mixed?.Invoke(block);
    }

    private static void PlayVoices(int count, Span<float> block)
    {
        if (count <= 0)
            return;

        // Decoding happens outside the lock, so the frame never waits for it.
        mixing.Clear();
        lock (gate)
        {
            if (roomier is not null)
                (mixing, roomier) = (roomier, null);
            voices.RemoveAll(static voice => voice.IsFinished);
            mixing.AddRange(voices);
        }

        foreach (var voice in mixing)
            voice.Play(count, block);
    }

    // Leaves ordinary levels alone and bends a pile of sounds smoothly towards full scale.
    private static float Limit(float sample)
    {
        const float Room = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess > 0 ? MathF.CopySign(LimiterKnee + Room * MathF.Tanh(excess / Room), sample) : sample;
    }
}
