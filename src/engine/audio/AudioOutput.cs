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

    /// <summary>
    /// Raised with every mixed block, on the thread that mixed it. Frames that a device queued ahead and took back have been
    /// raised all the same, and what is mixed in their place is raised again: a recording, the one listener, is made where
    /// there is no device, and nothing is queued ahead there.
    /// </summary>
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

    /// <summary>
    /// Before a pause of the game's threads that is known to come, such as a full collection: has the device mix so much
    /// more ahead. Sound that is to be taken back is marked where it stands as it begins: then call
    /// <see cref="TakeBackAhead"/> once the pause is over.
    /// </summary>
    public static void QueueAhead(float seconds, bool isTakenBack = true)
    {
        var game = Game;
        if (game.Device is not { IsPlaying: true } device)
            return;

        // The next block mixed takes the mark, on whichever thread mixes it, so that no block is half mixed at the mark.
        if (isTakenBack)
            game.MarkWanted = true;
        device.QueueAhead((int)(seconds * SampleRate));
    }

    /// <summary>
    /// After the pause that sound was queued ahead for: the device drops what it still holds beyond its usual lead, and the
    /// sounds step back by as much, so that they go on seamlessly and a sound started next is not heard late. The game
    /// starts and steers no sound in between.
    /// </summary>
    public static void TakeBackAhead()
    {
        var game = Game;
        var isMarked = game.MarkWanted || game.IsMarked;
        game.MarkWanted = false;
        if (isMarked)
            game.Device?.TakeBackAhead(StepBack);
        game.IsMarked = false;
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
        Mix(block);
        Game.Mixed?.Invoke(block);
    }

    private static void Mix(Span<float> block)
    {
        var game = Game;
        if (game.MarkWanted)
            Mark(game);

        // While the application is in the background, all sound holds its place, once it has faded out.
        block.Clear();
        var isPaused = Application.IsPaused;
        if (!isPaused || game.HeardFrames > 0)
            PlayVoices(block.Length / 2, block);

        var isFading = isPaused || game.HeardFrames < FadeFrames;
        for (var value = 0; value < block.Length; value += 2)
        {
            if (isFading)
            {
                game.HeardFrames = isPaused ? Math.Max(game.HeardFrames - 1, 0) : Math.Min(game.HeardFrames + 1, FadeFrames);
                var gain = (float)game.HeardFrames / FadeFrames;
                (block[value], block[value + 1]) = (block[value] * gain, block[value + 1] * gain);
            }

            (block[value], block[value + 1]) = (Limit(block[value]), Limit(block[value + 1]));
        }

        if (game.IsMarked)
            (game.MixedSinceMark, game.MarkedBlockFrames) =
                (game.MixedSinceMark + (block.Length / 2), Math.Max(game.MarkedBlockFrames, block.Length / 2));
    }

    /// <summary>Where every sound stands, and the fade; a sound that ends after this stays with the mixer until the mark
    /// is let go of, so that it can come back.</summary>
    private static void Mark(State game)
    {
        lock (game.Gate)
        {
            game.Voices.RemoveAll(static voice => voice.IsFinished);
            foreach (var voice in game.Voices)
                voice.Mark();
        }

        (game.MarkedHeardFrames, game.MixedSinceMark, game.MarkedBlockFrames) = (game.HeardFrames, 0, 0);
        (game.MarkWanted, game.IsMarked) = (false, true);
    }

    /// <summary>
    /// Called by the device, with nothing mixing meanwhile. The sounds go back to the mark and are mixed again, unheard and
    /// in blocks as long as the device's, up to where the sound that it kept ends: so they stand as they stood there, with
    /// their pitch, loops, fades and ends, and one that ended in the frames taken back plays its end again.
    /// </summary>
    private static void StepBack(int frames)
    {
        var game = Game;
        if (!game.IsMarked || frames <= 0)
            return;

        var kept = game.MixedSinceMark - Math.Min(frames, game.MixedSinceMark);
        var blockFrames = Math.Clamp(game.MarkedBlockFrames, 1, BlockSamples);
        lock (game.Gate)
        {
            foreach (var voice in game.Voices)
                voice.ReturnToMark();
        }

        (game.HeardFrames, game.MixedSinceMark) = (game.MarkedHeardFrames, 0);
        Span<float> unheard = stackalloc float[BlockSamples * 2];
        for (; kept > 0; kept -= blockFrames)
            Mix(unheard[..(Math.Min(kept, blockFrames) * 2)]);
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
            if (!game.IsMarked)
                game.Voices.RemoveAll(static voice => voice.IsFinished);
            game.Mixing.AddRange(game.Voices);
        }

        foreach (var voice in game.Mixing)
        {
            if (!voice.IsFinished)
                voice.Play(count, block);
        }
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

        /// <summary>Asked for by the game's thread, taken by the next block mixed, let go of once the device took back.</summary>
        public volatile bool MarkWanted, IsMarked;
        public int MarkedHeardFrames;

        /// <summary>Frames mixed since the mark, and the longest block among them.</summary>
        public int MixedSinceMark, MarkedBlockFrames;
    }
}
