namespace Glyphora.Tests.Engine;

public sealed class AudioTakeBackTests : GameTest
{
    /// <summary>What the card plays while the game's threads are stopped, some 30 ms.</summary>
    private const int PauseFrames = 1536;

    private readonly QueuedSpeaker speaker = new();

    [GameTheory]
    [InlineData(48_000, 2f, 1f, false, false)]
    [InlineData(22_050, 0.3f, 1.37f, true, false)]
    [InlineData(48_000, 0.2f, 1f, false, true)]
    public void ASoundGoesOnFromWhatWasKeptAsIfNothingHadBeenQueuedAhead(
        int rate, float seconds, float pitch, bool loop, bool endsInWhatIsTakenBack)
    {
        var clip = Chirp(rate, seconds);
        var plain = Hear(clip, pitch, loop, aheadSeconds: 0);
        var takenBack = Hear(clip, pitch, loop, aheadSeconds: 0.5f, isPlayingAtTheTakeBack: !endsInWhatIsTakenBack);

        Assert.Equal(plain, takenBack);
        Assert.Equal(0.5f, plain.Max(), 0.01f);
    }

    [GameFact]
    public void ASoundStartedAfterTheTakeBackIsHeardWithinTheUsualLead()
    {
        new SceneObject().Add<AudioSource>(source => (source.Clip, source.Loop, source.Volume, source.PlayAtStart) =
            (Chirp(AudioOutput.SampleRate, 1), true, 0.1f, true));
        Step();
        speaker.Play(4096);
        AudioOutput.QueueAhead(0.5f);
        speaker.Play(PauseFrames);
        AudioOutput.TakeBackAhead();

        var startedAt = speaker.Heard.Count;
        var level = Enumerable.Repeat(0.5f, AudioOutput.SampleRate / 10).ToArray();
        new SceneObject().Add<AudioSource>(source =>
            (source.Clip, source.PlayAtStart) = (AudioClip.FromSamples("tap", level, AudioOutput.SampleRate), true));
        Step();
        speaker.Play(AudioOutput.SampleRate);

        var heardAfter = speaker.Heard.FindIndex(startedAt, sample => sample > 0.3f) - startedAt;
        Assert.InRange(heardAfter, 0, QueuedSpeaker.LeadFrames + QueuedSpeaker.BlockFrames);
    }

    protected override Host CreateHost() => base.CreateHost() with { Audio = speaker };

    /// <summary>A rising tone, so that a place in it that is off by any step sounds different.</summary>
    private static AudioClip Chirp(int rate, float seconds) => AudioClip.FromSamples("chirp",
        [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => 0.5f * MathF.Sin((i * 0.02f) + (i * i * 2e-6f)))], rate);

    /// <summary>
    /// Plays a clip from a device that holds only its lead, with the sound queued ahead and taken back after a pause, if
    /// asked, and gives what was heard over a second and a half.
    /// </summary>
    private float[] Hear(AudioClip clip, float pitch, bool loop, float aheadSeconds, bool isPlayingAtTheTakeBack = true)
    {
        speaker.Play(1024);
        speaker.Forget();
        var source = new SceneObject().Add<AudioSource>(added =>
            (added.Clip, added.Pitch, added.Loop, added.PlayAtStart) = (clip, pitch, loop, true));
        Step();
        speaker.Play(2048);
        if (aheadSeconds > 0)
            AudioOutput.QueueAhead(aheadSeconds);
        speaker.Play(PauseFrames);
        if (aheadSeconds > 0)
        {
            Assert.Equal(isPlayingAtTheTakeBack, source.IsPlaying);
            AudioOutput.TakeBackAhead();
            Assert.True(source.IsPlaying);
        }

        speaker.Play(AudioOutput.SampleRate * 3 / 2);
        source.Stop();
        Step();
        return [.. speaker.Heard.Take(AudioOutput.SampleRate * 3 / 2)];
    }

    /// <summary>
    /// A device that queues what it is fed, as a stream does before the sound card: the mixing thread tops it up to a lead
    /// of whole blocks before each take of the card, which hears from the front. Only the left channel is kept.
    /// </summary>
    private sealed class QueuedSpeaker : IAudioDevice
    {
        public const int LeadFrames = 2048 + 128;
        public const int BlockFrames = 256;
        private const int TakeFrames = 512;

        private readonly List<float> queued = [];
        private AudioFill fill = static _ => { };
        private int fed, aheadFrom = -1;

        public List<float> Heard { get; } = [];

        public bool IsPlaying => true;

        public void Open(AudioFill fill) => this.fill = fill;

        public void Follow()
        {
        }

        public void QueueAhead(int samples)
        {
            aheadFrom = fed;
            Feed(samples);
        }

        /// <summary>Drops the whole blocks beyond the lead that came since the sound was queued ahead.</summary>
        public void TakeBackAhead(AudioStepBack stepBack)
        {
            var ahead = aheadFrom < 0 ? 0 : fed - aheadFrom;
            var dropped = Math.Min(queued.Count - LeadFrames, ahead) / BlockFrames * BlockFrames;
            aheadFrom = -1;
            if (dropped <= 0)
                return;

            queued.RemoveRange(queued.Count - dropped, dropped);
            fed -= dropped;
            stepBack(dropped);
        }

        public void Close()
        {
        }

        public void Play(int frames)
        {
            for (; frames > 0; frames -= TakeFrames)
            {
                Feed(LeadFrames - queued.Count);
                var take = Math.Min(frames, TakeFrames);
                Heard.AddRange(queued.Take(take));
                queued.RemoveRange(0, take);
            }
        }

        /// <summary>Empties the queue, as if the card had played it, and what was heard.</summary>
        public void Forget()
        {
            queued.Clear();
            Heard.Clear();
        }

        private void Feed(int frames)
        {
            Span<float> block = stackalloc float[BlockFrames * 2];
            for (; frames > 0; frames -= BlockFrames, fed += BlockFrames)
            {
                fill(block);
                for (var frame = 0; frame < BlockFrames; frame++)
                    queued.Add(block[2 * frame]);
            }
        }
    }
}
