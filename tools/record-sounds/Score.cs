/*
 * Turns the score tables into takes, each with a path, a recipe text and a function that makes the
 * sound when the Studio asks for it. Effects and music go through Perform, which mixes synthesised
 * layers with one layer that Midi writes and fluidsynth plays. Giggles skip all that: the English
 * voice of Speech says them, and effects raise the pitch.
 */
using System.Globalization;
using Glyphora.Content;

namespace Glyphora.RecordSounds;

/// <summary>A section of a file in <c>scores</c>: an effect, a tune or a giggle, made of layers that sound together.</summary>
internal sealed class Score(IReadOnlyList<LessonFile.Row> rows)
{
    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>The four little voices of the letters, by how many cents each lies above the English one.</summary>
    private static readonly Dictionary<string, int> VoiceSets = new() { ["U"] = 450, ["N"] = 650, ["V"] = 850, ["S"] = 1050 };

    private float Tempo => Setting("tempo") ?? 120;

    public static IEnumerable<Take> Takes(Studio studio)
    {
        foreach (var file in new[] { studio.Table("scores/effects.txt"), studio.Table("scores/music.txt") })
        {
            foreach (var names in file.Sections)
            {
                // The Studio compares a hash of this text, so a change in the first three columns
                // of any row makes the section's sounds due again.
                var recipe = string.Join('\n', file[names].Select(row => $"{row[0]}|{row[1]}|{row[2]}"));
                // A section headed by several names yields one take for each, all from the same
                // rows.
                foreach (var name in names.Split(' '))
                    yield return new(name, recipe, new Score(file[names]).Perform);
            }
        }

        foreach (var row in studio.Table("scores/giggles.txt")["giggles"])
        {
            // Each row yields four takes, one for each voice set, that differ in folder and pitch.
            foreach (var (set, cents) in VoiceSets)
                yield return Giggle($"anim/{set}/{row[0]}", new(row[1]), $"highpass 120 pitch {cents} {row[2]}");
        }
    }

    private static Take Giggle(string path, Line line, string effects) =>
        new(path, $"{Speech.English} {line} {effects}", scratch =>
    {
        var said = Speech.English.Say(line, scratch);
        // The level is set last, so that it holds for the tape as the effects and the trimming
        // leave it.
        return said with { Tape = said.Tape.Trimmed().Through(effects).Trimmed().AtLevel(-20) };
    });

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast makes a missing setting null instead of 0, so callers can fall back with ?? or see
    /// that there is no loop. The first row of that name counts.
    /// </summary>
    private float? Setting(string name) =>
        rows.Where(row => row[0] == name).Select(row => (float?)Number(row[1])).FirstOrDefault();

    private Performance Perform(string scratch)
    {
        var loop = Setting("loop");
        List<Tape> layers =
            [.. rows.Where(row => row[0] == "synth").Select(row => Tape.Synthesise(row[2]).AtLevel(Number(row[1])))];
        // The instruments are played together and levelled as one layer, whereas each synth row
        // has a level of its own.
        if (rows.Where(row => Midi.Instruments.ContainsKey(row[0])).ToList() is { Count: > 0 } parts)
            layers.Add(Play(parts, loop, scratch).AtLevel(-24));

        // A loop is played on past its end and its second pass kept, which begins with the echoes of its own last notes.
        var (mix, seconds) = (Tape.Mix(layers), loop * 60 / Tempo);
        // A loop of 16 beats at tempo 120 lasts 16 * 60 / 120 = 8 seconds, so the cut starts at 8
        // and keeps 8. Without a loop the length is null and the mix is trimmed.
        return new((seconds is { } length ? mix.Cut(length, length) : mix.Trimmed()).AtLevel(Setting("level") ?? -24));
    }

    private Tape Play(List<LessonFile.Row> parts, float? loopBeats, string scratch)
    {
        var midi = new Midi(Tempo);
        // Rows of one instrument follow one another; different instruments all start at beat 0.
        foreach (var part in parts.GroupBy(row => row[0]))
        {
            var beats = midi.Add(part.Key, 0, part.Select(row => ((int)Number(row[1]), row[2])));
            if (loopBeats is null)
                continue;
            // Instruments must agree on the loop's length, or their second passes would start
            // apart. The tolerance allows for rounding in sums of lengths.
            if (Math.Abs(beats - loopBeats.Value) > 0.01f)
                throw new FormatException($"The {part.Key} plays {beats} beats in a loop of {loopBeats}.");

            midi.Add(part.Key, beats, part.Select(row => ((int)Number(row[1]), row[2])));
        }

        var (notes, wave) = (Path.Combine(scratch, "score.mid"), Path.Combine(scratch, "score.wav"));
        File.WriteAllBytes(notes, midi.ToBytes());
        Tool.Text("fluidsynth", "-niq", "-C", "0", "-g", "0.6", "-r", "44100", "-O", "float", "-F", wave, SoundFont, notes);
        return Tape.Read(wave);
    }
}
