using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>Adds up everything that sounds. The device sets the pace or, where there is none, the frame loop does.</summary>
public static class AudioOutput
{
    private static State Game => GameInstance.Current.Get<State>();

    public const int SampleRate = 48_000;

    private const int BlockSamples = 512;
    private const float LimiterKnee = 0.8f;
    private const int FirstVoiceRoom = 32;

    /// <summary>Sound that a pause stops, or its end brings back, fades over so many frames, 5 ms: a step is heard as a
    /// click.</summary>
    private const int FadeFrames = SampleRate / 200;

    /// <summary>Raised with every mixed block, on the thread that mixed it.</summary>
    public static event AudioFill? Mixed
    {
        add => Game.Mixed += value;
        remove => Game.Mixed -= value;
    }

    internal static void Open(IAudioDevice? speaker)
    {
        Game.Device = speaker;
        speaker?.Open(Fill);
    }

    internal static void Close()
    {
        Game.Device?.Close();
        Game.Device = null;
    }

    internal static void Start(AudioSource source, Voice voice)
    {
        voice.Prepare();
        if (!Game.Sources.Contains(source))
            Game.Sources.Add(source);
        Game.Starting.Add(voice);
    }

    internal static void Report(Exception error) => Game.Errors.Enqueue(error);

    /// <summary>Before a pause of the game's threads that is known to come, such as a full collection.</summary>
    internal static void QueueAhead(float seconds)
    {
        if (Game.Device is { IsPlaying: true })
            Game.Device.QueueAhead((int)(seconds * SampleRate));
    }

    /// <summary>Ends a frame. Sounds begin only here, once whoever started them has also set their volume and place.</summary>
    internal static void Update(float seconds)
    {
        var game = Game;
        for (var i = game.Sources.Count - 1; i >= 0; i--)
        {
            if (!game.Sources[i].UpdateVoice())
                game.Sources.RemoveAt(i);
        }

        game.Device?.Follow();
        if (game.Device is not { IsPlaying: true })
            PlayUnheard(seconds);

        // The mixing thread must not allocate, since a collection that this might start would stop it: it is handed a
        // longer list of its own ahead of need. The count of voices may be a little off here, which only makes room sooner.
        var wanted = game.Voices.Count + game.Starting.Count;
        var grown = wanted > game.MixingRoom ? new List<Voice>(wanted * 2) : null;
        lock (game.Gate)
        {
            game.Voices.AddRange(game.Starting);
            if (grown is not null)
                (game.Roomier, game.MixingRoom) = (grown, grown.Capacity);
        }

        game.Starting.Clear();

        while (game.Errors.TryDequeue(out var error))
            EngineLog.Exception(error);
    }

    private static void PlayUnheard(float seconds)
    {
        Game.OwedSamples += (double)seconds * SampleRate;
        var count = (int)Math.Round(Game.OwedSamples);
        Game.OwedSamples -= count;
        if (Game.Mixed is null)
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
        if (!isPaused || Game.HeardFrames > 0)
            PlayVoices(block.Length / 2, block);

        var isFading = isPaused || Game.HeardFrames < FadeFrames;
        for (var value = 0; value < block.Length; value += 2)
        {
            if (isFading)
            {
                Game.HeardFrames = isPaused ? Math.Max(Game.HeardFrames - 1, 0) : Math.Min(Game.HeardFrames + 1, FadeFrames);
                var gain = (float)Game.HeardFrames / FadeFrames;
                (block[value], block[value + 1]) = (block[value] * gain, block[value + 1] * gain);
            }

            (block[value], block[value + 1]) = (Limit(block[value]), Limit(block[value + 1]));
        }

        Game.Mixed?.Invoke(block);
    }

    private static void PlayVoices(int count, Span<float> block)
    {
        if (count <= 0)
            return;

        // Decoding happens outside the lock, so the frame never waits for it.
        var game = Game;
        game.Mixing.Clear();
        lock (game.Gate)
        {
            if (game.Roomier is not null)
                (game.Mixing, game.Roomier) = (game.Roomier, null);
            game.Voices.RemoveAll(static voice => voice.IsFinished);
            game.Mixing.AddRange(game.Voices);
        }

        foreach (var voice in game.Mixing)
            voice.Play(count, block);
    }

    // Leaves ordinary levels alone and bends a pile of sounds smoothly towards full scale.
    private static float Limit(float sample)
    {
        const float Room = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess > 0 ? MathF.CopySign(LimiterKnee + Room * MathF.Tanh(excess / Room), sample) : sample;
    }

    private sealed class State
    {
        public AudioFill? Mixed;
        public readonly Lock Gate = new();
        public readonly List<AudioSource> Sources = [];
        public readonly List<Voice> Starting = [];
        public readonly List<Voice> Voices = [];
        public List<Voice> Mixing = new(FirstVoiceRoom);
        /// <summary>A longer list for the mixer, made by the game's thread before the voices outgrow the one it has.</summary>
        public List<Voice>? Roomier;
        public int MixingRoom = FirstVoiceRoom;
        public readonly ConcurrentQueue<Exception> Errors = new();
        public IAudioDevice? Device;
        public double OwedSamples;

        /// <summary>How far the sound has faded in, from silent at 0 to whole at <see cref="FadeFrames"/>.</summary>
        public int HeardFrames;
    }
}
