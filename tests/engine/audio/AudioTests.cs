/*
 * Plays a test tone through the game's mixer and measures what comes out: its length, frequency
 * and peak. Source makes an object that starts the tone by itself, and AudioRecording has to exist
 * before the frames are stepped in which the sound is to be heard. The last test reads and writes
 * WAV data without playing it.
 */
using static Glyphora.Tests.TestScenery;

namespace Glyphora.Tests.Engine;

public sealed class AudioTests : GameTest
{
    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-0.5f)]
    public void PitchAndGroupLevelAreHeardWhateverTheTimeScale(float pitch)
    {
        // Sound must run on although game time stands still.
        Time.Scale = 0;
        var mixer = AudioMixer.Create("mixer", "music");
        mixer.SetFloat("music", -6.0206f);
        using var heard = new AudioRecording();
        // The expected peak is 0.5 of the tone times 0.8 of volume times one half, which is what
        // -6.0206 dB comes to: 0.2. A negative pitch starts at the end, 1 s, and plays back to 0.
        var source = Source(s => (s.Pitch, s.Volume, s.Output, s.Time) = (pitch, 0.8f, mixer.Groups[0], pitch < 0 ? 1 : 0));

        StepUntil(() => !source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
        Assert.Equal(1 / MathF.Abs(pitch), heard.Seconds, 0.05f);
        Assert.Equal(440 * MathF.Abs(pitch), heard.Frequency, 2f);
        Assert.Equal(0.2f, heard.Peak, 0.005f);
    }

    [GameFact]
    public void PauseKeepsThePlaceLoopsWrapAndAnImpossiblePitchEnds()
    {
        var source = Source(s => s.Loop = true);
        // At 60 frames a second this is about 1.5 s, so the looped tone of one second stands at
        // 0.5.
        Step(91);
        source.Pause();
        Step(10);
        Assert.Equal(0.5f, source.Time, 0.01f);

        source.Resume();
        Assert.True(source.IsPlaying);
        source.Pitch = float.PositiveInfinity;
        Step();
        Assert.False(source.IsPlaying);
    }

    [GameFact]
    public void APileOfSoundsStaysWithinFullScale()
    {
        using var heard = new AudioRecording();
        // Six tones of level 0.5 would add up to 3.
        for (var i = 0; i < 6; i++)
            Source(_ => { });
        Step(10);
        Assert.InRange(heard.Peak, 0.9f, 1);
    }

    [GameFact]
    public void WavFilesComeBackAndForeignBytesAreRefused()
    {
        // Four values in two channels make two samples each.
        var file = WavFile.Write([0, 0.5f, -1, 1], 8000, 2);
        var clip = AudioClip.FromFile("a", file);
        Assert.Equal((2, 2, 8000), (clip.SampleCount, clip.Channels, clip.SampleRate));
        Assert.Equal(0.5f, WavFile.Read(file).Samples[1], 0.001f);
        Assert.All([file[..30], "OggS and nothing more"u8.ToArray(), []],
            (byte[] bytes) => Assert.Throws<InvalidDataException>(() => AudioClip.FromFile("b", bytes)));
    }

    private static AudioSource Source(Action<AudioSource> setUp) => new SceneObject().Add<AudioSource>(source =>
    {
        (source.Clip, source.PlayAtStart) = (Tone(), true);
        // Runs last, so that a test can override the defaults.
        setUp(source);
    });
}
