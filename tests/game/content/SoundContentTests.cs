/*
 * Checks the recorded sounds that the lessons name. Both tests load clips through Decode, which
 * scales the samples to about -1 to 1, and judge loudness with Decibels, so their limits share one
 * scale. The first test sets State.currentLang before it asks Alphabets for letters, words and
 * syllables, because those lists follow the current language.
 */
using Glyphora.Content;
using Quil.ToolKit.Enums;

namespace Glyphora.Tests.Content;

public sealed class SoundContentTests : ToolkitTest
{
    public static TheoryData<string> Languages => [.. Lessons.Languages.Keys];

    [GameTheory]
    [MemberData(nameof(Languages))]
    public void EveryLetterWordAndUnitIsSpoken(string language)
    {
        State.currentLang = Enum.Parse<VornAppUILang>(language);
        var content = Alphabets.instance;
        var characters = Lessons.Characters.Keys.Where(content.HasWord).ToArray();
        // Space and hyphen are dropped because they are not spoken, and a name shared by several
        // characters is decoded once per folder.
        IEnumerable<string> Named(string folder, IEnumerable<string> names) =>
            names.Where(name => name is not (" " or "-")).Distinct().Select(name => $"{folder}/{name}");

        Assert.All(
        [
            .. Named($"Letters/{language}",
                [.. content.GetAlphabetByLang(), .. characters.SelectMany(content.GetSpellingPatternByLetterIndex)]),
            .. Named($"MosslingSounds/{language}/Long", content.GetAlphabetByLang()),
            .. Named($"Words/{language}", characters.Select(number => Lessons.Characters[number])),
            .. Named($"Syllables/{language}", characters.SelectMany(content.GetTranscriptionPatternByLetterIndex)),
        ], (string path) =>
        {
            var (clip, samples) = Decode(path);
            Assert.InRange(clip.Length, 0.1f, 2.5f);
            Assert.InRange(Decibels(samples), -30, -16);
            Assert.InRange(samples.Max(Math.Abs), 0, 0.98f);
        });
    }

    [GameFact]
    public void TheTuneLoopsWithoutASeamAndStaysUnderTheVoices()
    {
        var (clip, samples) = Decode("Music/Theme");

        Assert.True(clip.Length >= 60);
        // When the tune repeats, its first sample follows its last, so a wide step between them
        // would click.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 0.02f);
        Assert.InRange(Decibels(samples[^2000..]), -45, -20);
        // The upper limit depends on a voice: if "A" measures -20, the tune may reach -24.
        Assert.InRange(Decibels(samples), -32, Decibels(Decode("Letters/en/A").Samples) - 4);
    }

    private static (AudioClip Clip, float[] Samples) Decode(string path)
    {
        var clip = Resources.Load<AudioClip>($"Sounds/{path}");
        Assert.NotNull(clip);
        return (clip,
            Array.ConvertAll(clip.Unpack(clip.SampleCount)[..clip.SampleCount], sample => sample / (float)short.MaxValue));
    }

    /// <summary>
    /// Takes the mean square, so a constant level of 0.1 gives -20 and silence gives minus
    /// infinity, which fails the ranges above.
    /// </summary>
    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));
}
