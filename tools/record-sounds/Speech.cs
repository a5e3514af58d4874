/*
 * Lists the spoken takes of eight languages. An instance joins a voice with the language's lessons
 * and its pronunciation table, and walks through letters, long sounds, words and syllables; Say
 * wraps each text in a function that speaks it later, when the Studio records. Texts come from the
 * table where it has a row, and otherwise from the word or letter itself. Score borrows English
 * for its giggles.
 */
using System.Globalization;
using Glyphora.Content;

namespace Glyphora.RecordSounds;

/// <summary>Everything that the lessons of one language can ask to hear.</summary>
internal sealed class Speech
{
    private const float Level = -19;
    private const float DrawnOutSeconds = 0.8f;
    private const float LongestStretch = 2.2f;

    private readonly string code;
    private readonly Voice voice;
    private readonly LanguageLessons lessons;
    private readonly LessonFile table;
    private readonly Dictionary<string, LessonFile.Row> letters;

    private Speech(string code, Voice voice, Studio studio)
    {
        (this.code, this.voice) = (code, voice);
        lessons = Lessons.Languages[code];
        table = studio.Table($"pronunciation/{code}.txt");
        // Two rows that lead to the same key make ToDictionary throw, so a letter may have one
        // row.
        letters = table["letters"].ToDictionary(row => Lessons.KeyOf(row[0][0])!);
    }

    public static Voice English { get; } = new FestivalVoice("cmu_us_slt_arctic_hts", "zzqx", "0.9");

    public static IEnumerable<Take> Takes(Studio studio, string? picoFolder)
    {
        const string Common = "a e i o u p b t d k g m n f s l";
        (PicoVoice.Script, PicoVoice.Folder) = (Path.Combine(studio.Folder, "pico.mjs"), picoFolder);
        Speech[] languages =
        [
            new("en", English, studio),
            new("ru", new FestivalVoice("msu_ru_nsh_clunits", "ъъа", "0.85"), studio),
            new("de", new PicoVoice(
                "de-DE", $"{Common} i: I y y: Y e: E E: 2: 9 u: U o: O a: @ 6 6_^ a_I a_U O_Y ? N v z S C x h j R t_s"), studio),
            new("fr", new PicoVoice("fr-FR", $"{Common} y E 2 9 O @ J v z S Z j w R"), studio),
            new("es", new PicoVoice("es-ES", $"{Common} J x j L r rr T t_S"), studio),
            new("it", new PicoVoice("it-IT", $"{Common} E J v z S L r rr t_s d_z t_S d_Z"), studio),
            new("pt", new EspeakVoice("pt-br+f2"), studio),
            new("tr", new EspeakVoice("tr+f2"), studio),
        ];
        // Words share syllables, so the same path turns up repeatedly and the first take wins.
        // Without this, parallel recordings could write the same file at once.
        return languages.SelectMany(language => language.Takes()).DistinctBy(take => take.Path);
    }

    /// <summary>
    /// Blanks and hyphens stay in the written word but get no syllable of their own.
    /// </summary>
    private static bool IsSpoken(string piece) => piece is not ("" or " " or "-");

    private IEnumerable<Take> Takes()
    {
        foreach (var (key, row) in letters)
            yield return Say($"Letters/{code}/{key}", row[1]);

        // Goes by the lessons' alphabet, not by the table, so a letter that the table lacks throws
        // here.
        foreach (var key in lessons.Alphabet.Values)
            yield return Say($"MosslingSounds/{code}/Long/{key}", letters[key][2], drawnOut: true);

        foreach (var (number, name) in Lessons.Characters.Where(character => lessons.HasWord(character.Key)))
        {
            var word = Written(lessons.Words[number].Split('_'));
            // The language's own culture matters for lower case: Turkish turns "I" into a dotless
            // "ı".
            yield return Say($"Words/{code}/{name}", Find("words", word) ?? word.ToLower(CultureInfo.GetCultureInfo(code)));

            // The text is sought under the sound's name, then under the written form of its keys,
            // and last in the letter's own row, which throws if there is none.
            foreach (var (sound, keys) in UnitsOf(number).Where(unit => IsSpoken(unit.Sound)))
                yield return Say(
                    $"Syllables/{code}/{sound}", Find("units", sound) ?? Find("units", Written(keys)) ?? Letter(sound)[1]);
        }
    }

    /// <summary>
    /// A word with no units of its own is read letter by letter; a unit with no sound of its own is named by its keys.
    /// </summary>
    private IEnumerable<(string Sound, string[] Keys)> UnitsOf(int character)
    {
        // With units "A/B_C" and no named sounds, the sounds become "AB_C" and the pairs are AB
        // with [A, B] and C with [C].
        var units = lessons.Units[character] is { Length: > 0 } own ? own : lessons.Words[character];
        var sounds = lessons.Sounds[character] is { Length: > 0 } named ? named : units.Replace("/", "");
        // Zip stops at the shorter list, so named sounds need as many pieces as there are units.
        return sounds.Split('_').Zip(units.Split('_').Select(unit => unit.Split('/')));
    }

    private string Written(string[] keys) => string.Concat(keys.Select(key => IsSpoken(key) ? Letter(key)[0] : key));

    private LessonFile.Row Letter(string key) =>
        letters.TryGetValue(key, out var row)
            ? row : throw new FormatException($"pronunciation/{code}.txt has no row for '{key}'.");

    /// <summary>
    /// A table without the section counts as one without the row: both give null, and the caller's
    /// ?? moves on.
    /// </summary>
    private string? Find(string section, string name) =>
        table.Sections.Contains(section) ? table[section].Where(row => row[0] == name).Select(row => row[1])
            .FirstOrDefault() : null;

    /// <summary>
    /// The recipe covers the voice, the text and the flag. Level and the stretch limits are not in
    /// it, so changing them does not by itself make a recorded sound due.
    /// </summary>
    private Take Say(string path, string text, bool drawnOut = false) => new(path, $"{voice} {text} {drawnOut}", scratch =>
    {
        var said = voice.Say(new(text), scratch);
        var tape = said.Tape.Through("highpass 70").Trimmed();
        // A tape of 0.4 s gets tempo 0.4 / 0.8 = 0.5 and lasts 0.8 s. One of 0.2 s would need
        // 0.25, but is held at 1 / 2.2 and lasts about 0.44 s. The upper limit of 1 keeps longer
        // tapes from being sped up.
        if (drawnOut)
            tape = tape.Through(FormattableString.Invariant(
                $"tempo -s {Math.Clamp(tape.Seconds / DrawnOutSeconds, 1 / LongestStretch, 1)}")).Trimmed();

        return said with { Tape = tape.AtLevel(Level) };
    });
}
