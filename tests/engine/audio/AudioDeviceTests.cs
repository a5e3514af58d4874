using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Engine;

public sealed class AudioDeviceTests : GameTest
{
    private const int BlockValues = 512;

    /// <summary>What the other threads may allocate while the device's thread is counted, with no collection.</summary>
    private const long NoCollectionBytes = 64 << 20;

    private readonly Loudspeaker speaker = new();

    [GameFact]
    public void WhileTheDeviceIsAwayTheSoundsKeepTheirTimeAndGoOnFromThere()
    {
        var source = new SceneObject().Add<AudioSource>(added => (added.Clip, added.PlayAtStart) = (Tone(seconds: 3), true));
        Step();
        speaker.Play(seconds: 0.5f);

        speaker.IsPlaying = false;
        StepSeconds(0.5f);
        Assert.Equal(1, source.Time, 0.05f);

        speaker.IsPlaying = true;
        Step();
        var heard = speaker.Play(seconds: 0.5f);
        Assert.Equal(1.5f, source.Time, 0.05f);
        Assert.Equal(0.5f, heard.Max(), 0.01f);
        Assert.True(speaker.Follows > 30);
    }

    [GameFact]
    public void APauseFadesTheSoundOutAndItsEndFadesItInAgain()
    {
        new SceneObject().Add<AudioSource>(added => (added.Clip, added.PlayAtStart) = (Tone(seconds: 3), true));
        Step();
        var playing = speaker.Play(seconds: 0.1f);
        Application.SetPaused(true);
        var paused = speaker.Play(seconds: 0.1f);
        Application.SetPaused(false);
        var heard = (float[])[.. playing, .. paused, .. speaker.Play(seconds: 0.1f)];

        // The tone's own largest step is its level times its angle from one sample to the next.
        var toneStep = 0.5f * MathF.Tau * 440 / AudioOutput.SampleRate;
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0, 1.1f * toneStep);
        Assert.All(paused[(paused.Length / 2)..], sample => Assert.Equal(0, sample));
        Assert.Equal(0.5f, heard[^(heard.Length / 6)..].Max(), 0.01f);
    }

    [GameFact]
    public void TheDeviceThreadNeitherAllocatesNorDecodesForACompressedSoundForMoreSoundsThanEverOrAtAMark()
    {
        // A first sound takes what the mixer allocates once.
        new SceneObject().Add<AudioSource>(added => (added.Clip, added.PlayAtStart) = (Tone(seconds: 0.1f), true));
        Step();
        speaker.Play(seconds: 0.2f);

        // More sounds at once than ever before, as a busy moment of a game may start, need a longer list of them.
        var music = new SceneObject().Add<AudioSource>(added =>
            (added.Clip, added.PlayAtStart) = (Resources.Load<AudioClip>("Sounds/Music/Theme")!, true));
        var tone = Tone(seconds: 1);
        for (var i = 0; i < 100; i++)
            new SceneObject().Add<AudioSource>(added => (added.Clip, added.PlayAtStart) = (tone, true));
        Step();

        // A collection while the thread is counted, as the worker that decodes the music may set off, charges the thread with
        // the unused rest of its piece of the heap, some 8 KB that it never allocated. So none may run then; where others
        // allocated so much that one ran all the same, the thread is counted again, the music heard from where it was first
        // decoded.
        long allocated = -1;
        var isCounted = false;
        for (var tries = 0; tries < 3 && !isCounted; tries++)
        {
            // The first block that the thread mixes marks every sound, as before a pause that sound is queued ahead for.
            music.Time = 0;
            AudioOutput.QueueAhead(0.5f);
            var heard = Loudspeaker.Room(seconds: 0.2f);
            Assert.True(GC.TryStartNoGCRegion(NoCollectionBytes));
            var device = new Thread(() =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                speaker.Hear(heard);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });
            device.Start();
            device.Join();
            isCounted = EndsWithoutCollection();
            AudioOutput.TakeBackAhead();
        }

        Assert.True(isCounted, "A collection ran each time the device's thread was counted.");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Ends the region with no collection; false where one ran in it all the same. A collection that another test's game
    /// asked for leaves the region open, though the latency mode no longer says so, until it is ended, which then throws.
    /// </summary>
    private static bool EndsWithoutCollection()
    {
        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    protected override Host CreateHost() => base.CreateHost() with { Audio = speaker };

    /// <summary>A device that the test plays by hand, on its own thread, as a sound card's would.</summary>
    private sealed class Loudspeaker : IAudioDevice
    {
        private AudioFill fill = static _ => { };

        public bool IsPlaying { get; set; } = true;

        public int Follows { get; private set; }

        public void Open(AudioFill fill) => this.fill = fill;

        public void Follow() => Follows++;

        public void QueueAhead(int samples)
        {
        }

        public void TakeBackAhead(AudioStepBack stepBack)
        {
        }

        public void Close() => IsPlaying = false;

        /// <summary>Room for the left channel of some seconds, in whole blocks.</summary>
        public static float[] Room(float seconds) =>
            new float[(int)(seconds * AudioOutput.SampleRate) / (BlockValues / 2) * (BlockValues / 2)];

        /// <summary>Asks for the sound of some seconds, and gives the left channel.</summary>
        public float[] Play(float seconds)
        {
            var heard = Room(seconds);
            Hear(heard);
            return heard;
        }

        public void Hear(float[] heard)
        {
            Span<float> block = stackalloc float[BlockValues];
            for (var at = 0; at < heard.Length; at += BlockValues / 2)
            {
                fill(block);
                for (var i = 0; i < BlockValues / 2; i++)
                    heard[at + i] = block[2 * i];
            }
        }
    }
}
